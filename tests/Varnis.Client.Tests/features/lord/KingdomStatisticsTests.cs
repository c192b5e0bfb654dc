/*
 * Checks the per-kingdom counters in two ways: as the measure of whether a unique achievement's
 * limited places are used up, and as the set held by the player's kingdom. The constructor imports
 * one achievement with limited places and one without, both with a count of 3. Counter stores a
 * record and looks it up again at once; the kingdom's own set is read after LordHost.Publish.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class KingdomStatisticsTests : IDisposable
{
    private const long Limited = 71;
    private const long Unlimited = 72;

    private readonly LordHost _host = new();

    public KingdomStatisticsTests() =>
        Import(_host.Items.Tables.UniqueAchievement,
            Row<UniqueAchievementData>(("Key", Limited), ("FCFS", "true"), ("FCFSCount", 3)),
            Row<UniqueAchievementData>(("Key", Unlimited), ("FCFS", "false"), ("FCFSCount", 3)));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The counter's key travels as text in Value, written culture-free, and is what links the
    /// counter to an achievement or title.
    /// </summary>
    private KingdomStatistics Counter(long iid, KingdomStatisticsType type, long key, long count, long kingdom = LordHost.KingdomId, bool deleted = false)
    {
        _host.Managers.KingdomStatisticsManager.Upsert([new KingdomStatisticsDataRecord { InstanceId = iid, KingdomInstanceId = kingdom, Type = type, Value = key.ToString(System.Globalization.CultureInfo.InvariantCulture), Count = count, Deleted = deleted }]);
        return _host.Managers.KingdomStatisticsManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// Places are gone when the count reaches the limit, so 3 of 3 is complete and 2 is not.
    /// Without the FCFS flag even 99 completes nothing. An unknown key, or a counter of another
    /// type that happens to carry a known key, has no achievement row and is never complete.
    /// </summary>
    [Theory]
    [InlineData(KingdomStatisticsType.UniqueAchievementComplete, Limited, 3, true, true)]
    [InlineData(KingdomStatisticsType.UniqueAchievementComplete, Limited, 2, true, false)]
    [InlineData(KingdomStatisticsType.UniqueAchievementComplete, Unlimited, 99, true, false)]
    [InlineData(KingdomStatisticsType.UniqueAchievementComplete, 999, 99, false, false)]
    [InlineData(KingdomStatisticsType.UserTitleCount, Limited, 99, false, false)]
    public void AUniqueAchievementsPlaces_AreGoneOnceItsCompletionsReachThem(KingdomStatisticsType type, long key, long count, bool hasRow, bool complete)
    {
        var counter = Counter(1, type, key, count);

        Assert.Equal((hasRow, complete), (counter.UniqueAchievementCenter.Data is not null, counter.UniqueAchievementCenter.IsComplete));
    }

    [Fact]
    public void ThePlayersKingdom_HoldsItsOwnCounters_ADeletedOneAmongThem_AndAnnouncesThem()
    {
        var announced = new List<long>();
        // Attached before the counters are stored; ids are gathered across calls, so it does not
        // matter whether they come in one batch or several.
        _host.Managers.KingdomStatisticsManager.OnUpsert += changed => announced.AddRange(changed.Select(c => c.Record.InstanceId));
        Counter(1, KingdomStatisticsType.UserTitleCount, 800001, 4);
        Counter(2, KingdomStatisticsType.UserTitleUserCount, 800001, 2, kingdom: 99);
        Counter(3, KingdomStatisticsType.UniqueAchievementComplete, Limited, 1, deleted: true);
        _host.Publish();

        var center = _host.User.KingdomStatisticsCenter;
        // Counter 2 belongs to kingdom 99 and is missing here, while the deleted counter 3 stays.
        Assert.Equal([1L, 3L], center.KingdomStatistics.Select(c => c.Record.InstanceId));
        Assert.Equal(1, center.Find(KingdomStatisticsType.UserTitleCount, 800001)!.Record.InstanceId);
        // The key matches but the counter lies in the other kingdom, so it must not be found
        // through this player.
        Assert.Null(center.Find(KingdomStatisticsType.UserTitleUserCount, 800001));
        // The announcement, unlike the kingdom's set, covers other kingdoms as well.
        Assert.Equal([1L, 2L, 3L], announced);
    }
}
