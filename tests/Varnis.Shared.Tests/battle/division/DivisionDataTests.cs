/*
 * Checks how a DivisionData is read from a stored record, how it is written back after a battle
 * and how its power and leader are worked out. Most tests build a record with Record, turn it into
 * a division with Create, and use Lose to set the counts a battle would leave behind. The exports
 * and powers are then compared with figures worked out from the starting counts and those new
 * ones. The last test checks that a failed SetRecord changes nothing.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Division;

public sealed class DivisionDataTests
{
    private static readonly TroopData Infantry = Rows.Troop(101, TroopType.InfantryLight, power: 3);
    private static readonly TroopData Spikes = Rows.Troop(901, TroopType.AntiPersonnelTrap, power: 2);

    /// <summary>
    /// Keys 101 and 901 match the two rows above, and hero 7 is both the named leader and the hero
    /// at position 1. The tests rely on there being just one troop, one trap and one hero.
    /// </summary>
    private static DivisionDataRecord Record(long count, long dead = 0, long wounded = 0, long kills = 0) => new()
    {
        InstanceId = 5,
        UserInstanceId = 6,
        LeaderHeroDataKey = 7,
        Heroes = [new DivisionHero { HeroDataKey = 7, Level = 3, Position = 1, StarClass = 2 }],
        Troops = [new DivisionTroop { DataKey = 101, Count = count, DeathCount = dead, WoundedCount = wounded, KillCount = kills }],
        Traps = [new DivisionTroop { DataKey = 901, Count = 40 }],
    };

    [Fact]
    public void RecordIsReadIntoStatusRecords()
    {
        var division = DivisionData.Create([Infantry, Spikes], Record(100, 1, 2, 3), FixedOptions.None);

        var troop = division.Troops.Single();
        Assert.Equal((5L, 6L, 7L), (division.InstanceId, division.UserInstanceId, division.LeaderHeroDataKey));
        Assert.Equal((5L, 100L, 1L, 2L, 3L), (troop.DivisionId, troop.InitialTroopCount, troop.InitialDeathCount, troop.InitialWoundedCount, troop.InitialKillCount));
        // The division keeps the very row it was given, not a copy.
        Assert.Same(Infantry, troop.TroopData);
        Assert.Same(Spikes, division.Traps.Single().TrapData);
        // The record sets no hero Id, so it reads as 0; the hero is known by its data key.
        Assert.Equal((7L, 0L, 3), (division.Heroes.Single().HeroDataKey, division.Heroes.Single().Id, division.Heroes.Single().Level));
    }

    [Fact]
    public void UnknownKeysGetAnEmptyRowThatAddsNoPower()
    {
        // With no rows at all, neither the 100 troops nor the 40 traps find theirs. The division
        // is still created, and the row standing in has key 0 and no power.
        var division = DivisionData.Create([], Record(100), FixedOptions.None);

        Assert.Equal(0, division.Troops.Single().TroopData.Key);
        Assert.Equal(0f, division.StartPower);
    }

    [Fact]
    public void ExportAfterABattleOnAFreshDivision()
    {
        var division = DivisionData.Create([Infantry, Spikes], Record(100), FixedOptions.None);
        Lose(division, dead: 10, wounded: 20);
        division.Traps.Single().NewLossCount = 15;

        var whole = division.Export();
        var thisBattle = division.ExportOnlyThisBattleTemp();

        // 100 less 10 dead and 20 wounded leaves 70. This division had no earlier dead or wounded,
        // so both exports agree.
        Assert.Equal(Troop(70, 10, 20), Shape(whole.Troops.Single()));
        Assert.Equal(Troop(70, 10, 20), Shape(thisBattle.Troops.Single()));
        // A trap has no wounded: its whole loss of 15 is exported as deaths, and 40 - 15 = 25
        // remain.
        Assert.Equal(Troop(25, 15, 0), Shape(whole.Traps.Single()));
        Assert.Equal((7L, 3, 1, 2), (whole.Heroes.Single().HeroDataKey, whole.Heroes.Single().Level, whole.Heroes.Single().Position, whole.Heroes.Single().StarClass));
    }

    [Fact]
    public void ExportOfThisBattleLeavesEarlierCountsOut()
    {
        var division = DivisionData.Create([Infantry], Record(100, dead: 5, wounded: 6, kills: 7), FixedOptions.None);
        Lose(division, dead: 10, wounded: 20);

        // The full export adds old and new: 5 + 10 dead and 6 + 20 wounded. The export of this
        // battle gives only the new ones. Count is 70 in both, since the starting 100 no longer
        // includes the earlier dead and wounded.
        Assert.Equal(Troop(70, 15, 26), Shape(division.Export().Troops.Single()));
        Assert.Equal(Troop(70, 10, 20), Shape(division.ExportOnlyThisBattleTemp().Troops.Single()));
        Assert.Equal(7 + 4, division.Export().Troops.Single().KillCount);
    }

    [Fact]
    public void PowersCountTroopsThatNeitherDiedNorWereWounded()
    {
        var division = DivisionData.Create([Infantry], Record(100), FixedOptions.None);
        Lose(division, dead: 10, wounded: 20);

        // At 3 power a troop, 100 troops make 300 and the 70 still fit make 210. No row is given
        // for the traps, so they add nothing.
        Assert.Equal(300f, division.StartPower);
        Assert.Equal(210f, division.CurrentPower);
    }

    [Fact]
    public void LeaderIsTheHeroAtPositionOne()
    {
        DivisionData.HeroStatus[] heroes = [new() { HeroDataKey = 3, Position = 2 }, new() { HeroDataKey = 4, Position = 1 }];

        Assert.Equal(4, new DivisionData([], 1, heroes, [], [], FixedOptions.None).LeaderHeroDataKey);
        // Only the hero at position 2 is passed, so there is no leader and the key is 0; the first
        // hero in the list does not step in.
        Assert.Equal(0, new DivisionData([], 1, heroes.Take(1), [], [], FixedOptions.None).LeaderHeroDataKey);
    }

    [Fact]
    public void RecordWithoutTroopsFailsAndLeavesTheDivisionAsItWas()
    {
        var division = DivisionData.Create([Infantry, Spikes], Record(100), FixedOptions.None);
        // The id and the heroes are valid and differ from the division's own, so any part taken
        // over before the missing troops are noticed would show in the checks below.
        var broken = Record(50);
        broken.InstanceId = 8;
        broken.Heroes = [new DivisionHero { HeroDataKey = 9 }, new DivisionHero { HeroDataKey = 10 }];
        broken.Troops = null!;

        Assert.Throws<ArgumentNullException>(() => division.SetRecord(broken));

        Assert.Equal(5, division.InstanceId);
        Assert.Equal([7L], division.Heroes.Select(hero => hero.HeroDataKey));
        Assert.Equal([100L], division.Troops.Select(troop => troop.InitialTroopCount));
        Assert.Equal([40L], division.Traps.Select(trap => trap.InitialTrapCount));
    }

    /// <summary>
    /// Stands in for a battle. The loss count has to be the sum of dead and wounded, as a real
    /// battle leaves it, and the 4 kills are what the kill check adds to the earlier 7. The
    /// division must have exactly one troop.
    /// </summary>
    private static void Lose(DivisionData division, long dead, long wounded)
    {
        var troop = division.Troops.Single();
        troop.NewDeathCount = dead;
        troop.NewWoundedCount = wounded;
        troop.NewLossCount = dead + wounded;
        troop.NewKillCount = 4;
    }

    private static (long Count, long Dead, long Wounded) Troop(long count, long dead, long wounded) => (count, dead, wounded);

    /// <summary>
    /// Cuts an exported troop down to the three counts so that it can be compared with the tuple
    /// from Troop; kills are checked separately.
    /// </summary>
    private static (long Count, long Dead, long Wounded) Shape(DivisionTroop troop) => (troop.Count, troop.DeathCount, troop.WoundedCount);
}
