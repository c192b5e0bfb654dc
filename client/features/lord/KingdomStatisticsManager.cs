using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The kingdoms' counters the server sent. A deleted record is held like any other; nothing removes its objects.</summary>
public sealed class KingdomStatisticsManager() : RecordManager<KingdomStatisticsDataRecord, KingdomStatistics>(announcesRemovals: false)
{
    /// <summary>The kingdom's counters in the order they came.</summary>
    public IEnumerable<KingdomStatistics> FindByKingdom(long kingdomInstanceId) => All.Where(statistics => statistics.Record.KingdomInstanceId == kingdomInstanceId);

    protected override long KeyOf(KingdomStatisticsDataRecord record) => record.InstanceId;

    protected override KingdomStatistics Create(KingdomStatisticsDataRecord record, IReporter? reporter) => new(record, reporter);
}
