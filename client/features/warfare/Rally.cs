using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one rally record.</summary>
public sealed class Rally(RallyDataRecord record, IReporter? reporter) : RecordObject<Rally, RallyDataRecord>(record, record.InstanceId, reporter);
