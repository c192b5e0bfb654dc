using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One counter of a kingdom: unique achievements completed, titles held and their holders.</summary>
public sealed class KingdomStatistics : RecordObject<KingdomStatistics, KingdomStatisticsDataRecord>
{
    public KingdomStatistics(KingdomStatisticsDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UniqueAchievementCenter = new KingdomStatisticsUniqueAchievementCenter(this);

    public KingdomStatisticsUniqueAchievementCenter UniqueAchievementCenter { get; }
}
