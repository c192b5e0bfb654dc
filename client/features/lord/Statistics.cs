using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one statistics record.</summary>
public sealed class Statistics(StatisticsDataRecord record, IReporter? reporter) : RecordObject<Statistics, StatisticsDataRecord>(record, record.InstanceId, reporter);
