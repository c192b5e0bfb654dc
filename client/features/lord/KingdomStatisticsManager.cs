using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdom statistics records of the client. Nothing removes its objects.</summary>
public sealed class KingdomStatisticsManager() : RecordManager<KingdomStatisticsDataRecord, KingdomStatistics>(announcesRemovals: false)
{
    /// <summary>The first statistics record of the kingdom, or none.</summary>
    public KingdomStatistics? FindByKingdom(long kingdomInstanceId) => All.FirstOrDefault(statistics => statistics.Record.KingdomInstanceId == kingdomInstanceId);

    protected override long KeyOf(KingdomStatisticsDataRecord record) => record.InstanceId;

    protected override KingdomStatistics Create(KingdomStatisticsDataRecord record, IReporter? reporter) => new(record, reporter);
}
