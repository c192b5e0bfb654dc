using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one castle record.</summary>
public sealed class Castle(CastleDataRecord record, IReporter? reporter) : RecordObject<Castle, CastleDataRecord>(record, record.InstanceId, reporter);
