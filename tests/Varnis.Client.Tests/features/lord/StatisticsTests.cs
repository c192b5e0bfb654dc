/*
 * Tests the figures drawn from statistics counters: which monster levels may be hunted, and the
 * local player's wins, kills, deaths and treated troops. Count files one counter per call under a
 * fresh id, for the local player unless another uid is given. The results are then read from
 * StatisticsManager or from the user's StatisticsCenter, which must leave other players' counters
 * out.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class StatisticsTests : IDisposable
{
    private readonly LordHost _host = new();
    /// <summary>
    /// Gives every counter its own InstanceId, so two counters of the same type and value are held
    /// side by side and do not overwrite one another.
    /// </summary>
    private long _nextId = 1;

    /// <summary>
    /// Keys 500000 to 599999 are event monsters and those on either side are regular. The rows sit
    /// on both edges of that range, with top levels of 9 for regular and 7 for event monsters.
    /// </summary>
    public StatisticsTests() =>
        Import(_host.Items.Tables.MonsterSquad,
            Monster(100, 3), Monster(101, 5), Monster(499999, 9), Monster(500000, 2), Monster(599999, 7), Monster(600000, 4));

    public void Dispose() => _host.Dispose();

    private static string Monster(long key, int level) => Row<MonsterSquadData>(("Key", key), ("DisplayLevel", level));

    private StatisticsManager Manager => _host.Managers.StatisticsManager;

    private void Count(StatisticsType type, string value, long count, long uid = LordHost.Me) =>
        Manager.Upsert([new StatisticsDataRecord { InstanceId = _nextId++, UserInstanceId = uid, Type = type, Value = value, Count = count }]);

    /// <summary>
    /// The limit is the highest killed level plus one: killing 101, level 5, opens 6. Killing
    /// 499999, level 9, stays at 9 because the table has nothing higher, and with no kills both
    /// limits are 2.
    /// </summary>
    [Theory]
    [InlineData(new long[0], 2, 2)]
    [InlineData(new long[] { 100 }, 4, 2)]
    [InlineData(new long[] { 100, 101 }, 6, 2)]
    [InlineData(new long[] { 499999 }, 9, 2)]
    [InlineData(new long[] { 600000 }, 5, 2)]
    [InlineData(new long[] { 500000 }, 2, 3)]
    [InlineData(new long[] { 599999 }, 2, 7)]
    public void TheHuntableLevels_FollowTheHighestKill_CappedByTheTable_WithEventMonstersApart(long[] kills, int regular, int eventLevel)
    {
        foreach (var kill in kills)
        {
            Count(StatisticsType.MonsterKill, kill.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        }

        Assert.Equal((regular, eventLevel), (Manager.GetHuntableMonsterMaxLevel(), Manager.GetHuntableEventMonsterMaxLevel()));
    }

    [Fact]
    public void AKillCountedZero_OpensNothing_YetCountsAsKilled()
    {
        // The level limit needs a count above zero, whereas IsKillMonster is satisfied by the
        // counter's presence.
        Count(StatisticsType.MonsterKill, "101", 0);

        Assert.Equal((2, true), (Manager.GetHuntableMonsterMaxLevel(), _host.User.StatisticsCenter.IsKillMonster(101)));
    }

    [Fact]
    public void AnotherLordsCounters_NeitherOpenMonsters_NorCountAsTheLocalPlayersKillsOrAttacks()
    {
        Count(StatisticsType.MonsterKill, "499999", 3, LordHost.Other);
        Count(StatisticsType.FieldPlayActionCount, "AttackMonster,100", 4, LordHost.Other);

        Assert.Equal((2, false, 0L), (Manager.GetHuntableMonsterMaxLevel(), _host.User.StatisticsCenter.IsKillMonster(499999), Manager.GetMonsterAttackTryCount(100)));
        Count(StatisticsType.FieldPlayActionCount, "AttackMonster,100", 2);
        Assert.Equal(2L, Manager.GetMonsterAttackTryCount(100));
    }

    [Fact]
    public void TheFigures_SumThePlayersOwnCounters_TheFirstOfAValueCounting()
    {
        var center = _host.User.StatisticsCenter;
        // With no battles counted the rate is 0, not the NaN that a float division of zero by zero
        // would give.
        Assert.Equal(0f, center.WiningRate);

        // The same value is filed under two types. The win count must be 3, from LordAttackWin,
        // and not 99 or 102.
        Count(StatisticsType.LordAttackWin, "LordBattleWin", 3);
        Count(StatisticsType.BattleResult, "LordBattleWin", 99);
        Count(StatisticsType.BattleResult, "LordBattleCount", 4);
        Count(StatisticsType.BattleResult, "KillCounts", 10);
        Count(StatisticsType.BattleResult, "KillCounts", 5);
        Count(StatisticsType.TroopDeath, "1", 7);
        Count(StatisticsType.TroopTreatByKey, "12", 1);
        // The treated total of 12 comes from the counter's value text, not its count of 1, and
        // text that is no number adds nothing.
        Count(StatisticsType.TroopTreatByKey, "not a number", 1);
        Count(StatisticsType.BattleResult, "KillCounts", 1000, LordHost.Other);

        Assert.Equal((3L, 4L, 15L, 7L, 12L), (center.WinCount, center.BattleCount, center.KillCount, center.DeathCount, center.TreatmentTroopCount));
        Assert.Equal(0.75f, center.WiningRate);
    }

    [Fact]
    public void ADeletedCounter_IsToldChangedThenRemoved()
    {
        var told = new List<string>();
        Manager.OnUpsert += changed => told.Add("upsert " + changed.Count);
        Manager.OnRemove += removed => told.Add("remove " + removed.Count);
        Count(StatisticsType.FieldPlayActionCount, "Scout", 1);
        Manager.Shout();
        // InstanceId 1 is the counter filed above, as _nextId starts at 1. This record has no
        // Count, yet both later messages still report 1, the count held before the deletion.
        Manager.Upsert([new StatisticsDataRecord { InstanceId = 1, UserInstanceId = LordHost.Me, Deleted = true }]);
        Manager.Shout();

        Assert.Equal(["upsert 1", "upsert 1", "remove 1"], told);
    }
}
