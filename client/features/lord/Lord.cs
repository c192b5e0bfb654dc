using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord record.</summary>
public sealed class Lord(LordDataRecord record, IReporter? reporter) : RecordObject<Lord, LordDataRecord>(record, record.InstanceId, reporter);
