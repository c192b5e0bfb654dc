/*
 * Checks what a BattleResult reports after a fight: each division's share of kills, hero
 * experience, losses by troop row, and the state before any division is added. Tests fill in the
 * kill, death and loss counts on troop statuses by hand, wrap them in divisions, and add these to
 * the attacker or defender side before asking for results. No battle is simulated. A victory
 * condition passed to the constructor decides the winner, which in turn weighs the hero
 * experience.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle;

public sealed class BattleResultTests
{
    /// <summary>
    /// The share is the division's kills over those of its whole side, for example 30 / (30 + 70) =
    /// 0.3. When the side has no kills the result is 0, not a division of zero by zero.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5 }, 0, 1f)]
    [InlineData(new long[] { 0 }, 0, 0f)]
    [InlineData(new long[] { 30, 70 }, 0, 0.3f)]
    [InlineData(new long[] { 30, 70 }, 1, 0.7f)]
    [InlineData(new long[] { 0, 100 }, 0, 0f)]
    [InlineData(new long[] { 0, 100 }, 1, 1f)]
    [InlineData(new long[] { 1, 1, 1 }, 2, 0.33333334f)]
    public void KillContributionIsTheDivisionsShareOfItsSidesKills(long[] kills, int index, float expected)
    {
        var result = new BattleResult(new VictoryConditionFromLossRate(), []);
        for (var i = 0; i < kills.Length; i++)
        {
            // Division ids start at 1 while the loop and the index parameter start at 0, hence the
            // + 1 here and in the lookup below.
            var status = Status(Rows.Troop(1, TroopType.InfantryLight), 10, i + 1);
            status.NewKillCount = kills[i];
            result.AddAttackerDivision(NewDivision(i + 1, FixedOptions.None, status));
        }

        Assert.Equal(expected, result.GetAttackerDivisionKillContribution(index + 1));
        // An id that was never added gives 0 and does not throw.
        Assert.Equal(0f, result.GetAttackerDivisionKillContribution(99));
    }

    [Theory]
    // Power lost by attacker and defender, whether the attacker killed, whether it has heroes, whether it won, expected experience.
    [InlineData(50000, 50000, true, true, 0)]
    // 100001 lost in all, a defender win (the attacker lost more): 2 x log2(100002) x 1 x 0.2 = 6.64.
    [InlineData(50001, 50000, true, true, 6)]
    [InlineData(200000, 0, true, false, 0)]
    [InlineData(200000, 0, false, true, 0)]
    public void HeroExperienceNeedsHeroesKillsAndEnoughLostPower(long attackerLost, long defenderLost, bool killed, bool heroes, int expected)
    {
        // With a power of 1 per troop, the death count equals the power lost, so the row values
        // can be read directly against the limit: 100000 in all gives nothing, 100001 does.
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight, power: 1), 1_000_000, 1);
        attacker.NewDeathCount = attackerLost;
        attacker.NewKillCount = killed ? 1 : 0;
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight, power: 1), 1_000_000, 2);
        defender.NewDeathCount = defenderLost;
        // An empty hero list must give 0 even when the losses and kills would earn experience.
        DivisionData.HeroStatus[] heroList = heroes ? [new DivisionData.HeroStatus { HeroDataKey = 9, Position = 1 }] : [];
        var result = new BattleResult(new VictoryConditionFromLossRate(), []);
        result.AddAttackerDivision(new DivisionData([], 1, heroList, [attacker], [], FixedOptions.None));
        result.AddDefenderDivision(NewDivision(2, FixedOptions.None, defender));

        Assert.Equal(expected, result.GetAttackerDivisionHeroExpAmount(1));
    }

    /// <summary>
    /// The product is cut down to a whole number, not rounded: attacker 2 gets 34 x 0.7 x 0.8 =
    /// 19.04, so 19, when winning, and 34 x 0.7 x 0.2 = 4.76, so 4, when losing. Defender 3 gets
    /// 27.2, so 27, or 6.8, so 6. Division 3 asked for as an attacker gives 0, since each side is
    /// searched separately.
    /// </summary>
    [Theory]
    // 131071 power lost in all, so 2 x log2(131072) = 34, times the division's kill share and 0.8 for the winning
    // side or 0.2 for the other. Attackers 1 and 2 made 30 and 70 of their side's kills, defender 3 all of its.
    [InlineData(true, 1L, true, 8)]
    [InlineData(true, 2L, true, 19)]
    [InlineData(false, 2L, true, 4)]
    [InlineData(false, 3L, false, 27)]
    [InlineData(true, 3L, false, 6)]
    [InlineData(false, 4L, false, 0)]
    [InlineData(true, 3L, true, 0)]
    public void HeroExperienceWeighsTheKillShareByWinning(bool attackerWins, long division, bool asAttacker, int expected)
    {
        var result = new BattleResult(new FixedVictory(attackerWins), []);
        result.AddAttackerDivision(Fought(1, lost: 60000, kills: 30));
        result.AddAttackerDivision(Fought(2, lost: 40000, kills: 70));
        result.AddDefenderDivision(Fought(3, lost: 31071, kills: 5));
        // Division 4 has neither heroes nor kills, so it earns 0 even on the winning side and
        // leaves defender 3 with the full kill share.
        result.AddDefenderDivision(new DivisionData([], 4, [], [Status(Rows.Troop(1, TroopType.InfantryLight, power: 1), 10, 4)], [], FixedOptions.None));

        var experience = asAttacker ? result.GetAttackerDivisionHeroExpAmount(division) : result.GetDefenderDivisionHeroExpAmount(division);

        Assert.Equal(expected, experience);

        // Deaths are given at a power of 1 each, so the three calls add up to 60000 + 40000 +
        // 31071 = 131071 power lost.
        static DivisionData Fought(long id, long lost, long kills)
        {
            var troops = Status(Rows.Troop(1, TroopType.InfantryLight, power: 1), 1_000_000, id);
            troops.NewDeathCount = lost;
            troops.NewKillCount = kills;
            return new DivisionData([], id, [new DivisionData.HeroStatus { HeroDataKey = 9, Position = 1 }], [troops], [], FixedOptions.None);
        }
    }

    /// <summary>
    /// Sets the winner independently of the losses, so the same divisions can be tested with either
    /// outcome. The two answers are opposites, so exactly one side wins.
    /// </summary>
    private sealed class FixedVictory(bool attackerWins) : IVictoryCondition
    {
        public bool AttackerIsWin(BattleResult battleResult) => attackerWins;

        public bool DefenderIsWin(BattleResult battleResult) => !attackerWins;
    }

    [Fact]
    public void LossesGroupByTroopRowInFirstAppearanceOrder()
    {
        var first = Status(Rows.Troop(11, TroopType.InfantryLight), 10, 1);
        var second = Status(Rows.Troop(12, TroopType.RiderCavalry), 10, 1);
        // Shares troop row 11 with the first status but sits in another division, so the grouping
        // has to work across divisions: 1 + 4 = 5.
        var again = Status(Rows.Troop(11, TroopType.InfantryLight), 10, 2);
        first.NewLossCount = 1;
        second.NewLossCount = 2;
        again.NewLossCount = 4;
        var result = new BattleResult(new VictoryConditionFromLossRate(), []);
        result.AddAttackerDivision(NewDivision(1, FixedOptions.None, first, second));
        result.AddAttackerDivision(NewDivision(2, FixedOptions.None, again));

        Assert.Equal([(11L, 5L), (12L, 2L)], result.GetAttackerLossGroupByTroop());
    }

    [Fact]
    public void FreshResultHasEmptyLogsAndOneEmptyText()
    {
        var result = new BattleResult(new VictoryConditionFromLossRate(), []);

        Assert.Empty(result.DefenderBattleWallLog);
        Assert.Empty(result.AttackerRemarkableLogs);
        // Texts starts with one empty string, so code that checks whether it has entries will find
        // one even in a fresh result.
        Assert.Equal([string.Empty], result.Texts);
        Assert.Null(result.GetDivisionTroop(1));
    }

    [Fact]
    public void LossRateWithoutStartingPowerIsNotANumber()
    {
        // A division without troops has no starting power, and the rate comes out as NaN instead
        // of 0. NaN makes ordinary comparisons false, so callers must handle this case before
        // comparing rates.
        Assert.True(float.IsNaN(BattleResult.GetPowerLossRate([NewDivision(1, FixedOptions.None)])));
    }
}
