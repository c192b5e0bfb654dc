/*
 * Exercises MonsterBattle, in which a force strikes a monster's hit points and takes counter
 * damage read from a table by the ratio of attack to hit points. The Battle helper builds a battle
 * with a single force, and either Do or the first read of LastResult fights it. Wounds stay in the
 * battle's state, so a second Do starts from the survivors. Other tests work on TroopStatus
 * itself, for absorbing damage, applying options and matching troops to their data rows.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Monster;

public sealed class MonsterBattleTests
{
    /// <summary>
    /// Attack 1, defence 0 and life 1 keep the sums simple: the attack damage equals the number of
    /// troops, and one point of counter damage wounds one troop.
    /// </summary>
    private static readonly TroopData Footman1 = Rows.Troop(1, TroopType.InfantryLight, tier: 1, attack: 1, defense: 0, life: 1);
    private static readonly TroopData Footman2 = Rows.Troop(2, TroopType.InfantryHeavy, tier: 2, attack: 1, defense: 0, life: 1);
    private static readonly TroopData Rider = Rows.Troop(3, TroopType.RiderCavalry, tier: 1, attack: 1, defense: 0, life: 1);
    /// <summary>
    /// With a life of 100 a single troop can absorb part of a hit, and the defence of 4 brings the
    /// defence term of the attack formula into play.
    /// </summary>
    private static readonly TroopData Heavy = Rows.Troop(4, TroopType.InfantryLight, tier: 1, attack: 2, defense: 4, life: 100);

    /// <summary>
    /// The lookup stops at the first ratio reached, so the rows must run from the highest ratio to
    /// the lowest for each of them to be reachable.
    /// </summary>
    private static readonly SimpleBattleCounterAttackData Descending = new() { DamageRatios = [1.0f, 0.5f, 0f], CounterDamages = [300, 200, 100] };

    [Theory]
    [InlineData(1000, 1000, 1f, true, BattleResultType.Win)]
    [InlineData(500, 1000, 0.5f, false, BattleResultType.Lose)]
    [InlineData(16777216, 16777217, 1f, true, BattleResultType.Win)]
    public void DamageRatioIsTakenInSinglePrecision(long attack, long hitPoint, float ratio, bool win, BattleResultType type)
    {
        // LastResult is read without a call to Do, so the read itself fights the battle. In the
        // third case 16777217 is 2^24 + 1, which a float rounds to 16777216; the ratio becomes
        // exactly 1 and the battle is won although the attack is one point short.
        var result = Battle(hitPoint, Descending, (Footman1, attack)).LastResult;

        Assert.Equal(attack, result.AttackDamage);
        Assert.Equal(ratio, result.DamageRatio);
        Assert.Equal(win, result.Win);
        Assert.Equal(type, result.ResultType);
    }

    [Theory]
    [InlineData(1000, 300)]
    [InlineData(999, 200)]
    [InlineData(500, 200)]
    [InlineData(499, 100)]
    public void CounterDamageIsTheFirstRowTheRatioReaches(long attack, long counter)
    {
        // 999 / 1000 = 0.999 misses the row at 1 and takes the one at 0.5, hence 200; 0.499 falls
        // through to the row at 0, hence 100.
        var battle = Battle(1000, Descending, (Footman1, attack));

        battle.Do();

        Assert.Equal(counter, Wounded(battle));
    }

    [Fact]
    public void AscendingTableAlwaysGivesItsFirstRowAndAnUnreachedTableNothing()
    {
        var ascending = new SimpleBattleCounterAttackData { DamageRatios = [0f, 0.5f, 1f], CounterDamages = [100, 200, 300] };
        // 400 / 1000 = 0.4 stays below the only ratio. The damage of 999 has no ratio beside it,
        // and the expected 0 shows that it does not serve as a fallback.
        var unreached = new SimpleBattleCounterAttackData { DamageRatios = [0.5f], CounterDamages = [100, 999] };

        Assert.Equal(100, Wounded(Run(Battle(1000, ascending, (Footman1, 2000)))));
        Assert.Equal(0, Wounded(Run(Battle(1000, unreached, (Footman1, 400)))));
    }

    [Fact]
    public void CounterDamageIsSpreadByLivingTroopsAndTakenFromTheLowestTierUp()
    {
        // 400 attack against 400 hit points: ratio 1, counter damage 300 + 100 across 300 footmen and 100 riders.
        var table = new SimpleBattleCounterAttackData { DamageRatios = [1f], CounterDamages = [200] };
        // The higher tier is passed first, so the result shows both that damage starts at tier 1
        // and that the output keeps the order of the input.
        var battle = Battle(400, table, (Footman2, 200), (Rider, 100), (Footman1, 100));

        var result = Run(battle).LastResult;

        var troops = result.Forces.Single().Troops.ToList();
        // Footmen share 300 / 400 x 200 = 150: all 100 of tier 1, then 50 of tier 2; riders 100 / 400 x 200 = 50.
        Assert.Equal([(2L, 150L, 50L), (3L, 50L, 50L), (1L, 0L, 100L)], troops.Select(troop => (troop.DataKey, troop.Count, troop.WoundedCount)));
        Assert.All(troops, troop => Assert.Equal(0, troop.DeathCount));
    }

    [Fact]
    public void PartlyAbsorbedLastTroopIsWounded()
    {
        var status = new TroopStatus(Heavy, 10, 0, 0, 0, 1, 1, 1, 1, 1);

        // At 100 life per troop, 150 damage fills one troop and half of another. The half-hit
        // troop counts as wounded, so 2 fall and nothing is left over.
        var rest = status.AddWounded(150);

        Assert.Equal((8L, 2L, 0.0), (status.Alive, status.Wounded, rest));
        // A stack absorbs at most its whole troop and passes the rest on.
        Assert.Equal(50.0, new TroopStatus(Heavy, 10, 0, 0, 0, 1, 1, 1, 1, 1).AddWounded(1050));
    }

    [Fact]
    public void CorrectionsComeFromTheDivisionsOptions()
    {
        // The two attack options add up, 1 + 0.25 + 0.25 = 1.5, and do not multiply. Defence is
        // doubled, and the damage increase applies to the whole sum: (45 + 60) x 1.5 = 157.5.
        var options = new FixedOptions(
            (OptionType.TroopsVitalityPvE, 0.5f),
            (OptionType.CampaignArmyAttackPower, 0.25f),
            (OptionType.FootmanAttackPower, 0.25f),
            (OptionType.TroopsDefensePowerPvE, 1f),
            (OptionType.CampaignArmyDamageIncreaseAgainstArmy, 0.5f),
            (OptionType.CampaignArmyDamageReduceAgainstArmy, 0.5f));

        var status = TroopStatus.CreateNew([new DivisionTroop { DataKey = 4, Count = 10 }], [Heavy], options, null).Single();

        // Battle count 1.5 x 10; attack 15 x 2 x 1.5 plus 15 x 4 x 0.5 x 2, all times 1.5.
        Assert.Equal((15 * 2 * 1.5 + 15 * 4 * 0.5 * 2) * 1.5, status.AttackDamage);
        Assert.Equal(1f, status.DamageReduceCorrection);
    }

    [Fact]
    public void UnknownTroopIsLeftOutWithAWarning()
    {
        var reporter = new RecordingReporter();

        // The unknown entry comes first, so the loop must carry on past it to reach the known
        // troop, which itself must log nothing.
        var statuses = TroopStatus.CreateNew([new DivisionTroop { DataKey = 999, Count = 10 }, new DivisionTroop { DataKey = 1, Count = 5 }], [Footman1], null, reporter);

        Assert.Equal([1L], statuses.Select(status => status.Data.Key));
        Assert.Equal((LogType.Warning, "TroopStatus> NOT EXIST IN DATA : 999"), reporter.Lines.Single());
    }

    [Fact]
    public void ResultIsFoughtOnceUnlessFoughtAgain()
    {
        // A ratio of 0 is reached by any attack, so each fight wounds 10 troops and the wounded
        // count tells how many fights took place.
        var table = new SimpleBattleCounterAttackData { DamageRatios = [0f], CounterDamages = [10] };
        var battle = Battle(1000, table, (Footman1, 100));

        _ = battle.LastResult;
        _ = battle.LastResult;
        Assert.Equal(10, Wounded(battle));

        // An explicit Do fights again with the 90 troops still standing: the attack drops to 90
        // and the wounded add up to 20.
        battle.Do();
        Assert.Equal(20, Wounded(battle));
        Assert.Equal(90, battle.LastResult.AttackDamage);
    }

    [Fact]
    public void ForcesWithoutLivingTroopsTakeNoCounterDamage()
    {
        // The row at 0 is reached even without an attack, so 10 damage is due, but there is no
        // living troop to share it among and the battle must still finish.
        var table = new SimpleBattleCounterAttackData { DamageRatios = [0f], CounterDamages = [10] };

        var result = Battle(1000, table, (Footman1, 0)).LastResult;

        Assert.Equal(0, result.Forces.Single().Troops.Single().WoundedCount);
    }

    /// <summary>
    /// All four rows are passed whichever troops fight, because a troop finds its row by DataKey.
    /// The reviving rate of 0.5 does not lower the wounded counts that the tests expect.
    /// </summary>
    private static MonsterBattle Battle(long hitPoint, SimpleBattleCounterAttackData table, params (TroopData Row, long Count)[] troops) =>
        MonsterBattle.CreateNew(
            new MonsterBattleArgument
            {
                ForcesInfos = [new MonsterBattleArgument.ForcesInfo { DivisionId = 5, UserId = 6, DivisionTroops = troops.Select(troop => new DivisionTroop { DataKey = troop.Row.Key, Count = troop.Count }).ToArray() }],
                MonsterHitPoint = hitPoint,
                RevivingRateAfterBattle = 0.5f,
                SimpleBattleCounterAttackData = table,
                TroopDatas = [Footman1, Footman2, Rider, Heavy],
            },
            null);

    private static MonsterBattle Run(MonsterBattle battle)
    {
        battle.Do();
        return battle;
    }

    /// <summary>
    /// Goes through LastResult, which fights only if no fight has happened yet, so calling this
    /// after Do adds no second round of wounds.
    /// </summary>
    private static long Wounded(MonsterBattle battle) => battle.LastResult.Forces.Sum(forces => forces.Troops.Sum(troop => troop.WoundedCount));
}
