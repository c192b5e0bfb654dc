using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom statistics record.</summary>
public sealed class KingdomStatistics(KingdomStatisticsDataRecord record, IReporter? reporter) : RecordObject<KingdomStatistics, KingdomStatisticsDataRecord>(record, record.InstanceId, reporter);
