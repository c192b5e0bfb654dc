using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one power history record.</summary>
public sealed class PowerHistory(PowerHistoryDataRecord record, IReporter? reporter) : RecordObject<PowerHistory, PowerHistoryDataRecord>(record, record.InstanceId, reporter);
