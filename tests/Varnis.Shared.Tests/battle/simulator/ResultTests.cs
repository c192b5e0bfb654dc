using System.Globalization;
using Varnis.Data;
using Varnis.Shared.BattleSimulator;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Simulator;

/// <summary>Whole simulated battles of two rounds, worked out by hand.</summary>
public sealed class ResultTests
{
    [Fact]
    public void InfantryAgainstArchersEndsInAnEqualLossAndBWins()
    {
        // Round 0: the archers (power 500) strike first and kill 50 of 100 footmen; the 50 footmen left (power 500)
        // kill all 50 archers. Round 1: the archers are gone and the footmen find no living target.
        var a = TeamInfo.Create(1).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(1, TroopType.InfantryLight, attack: 10, life: 10), 100, FixedOptions.None);
        var b = TeamInfo.Create(2).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(2, TroopType.RangedArcher, attack: 10, life: 10), 50, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        Assert.Equal((50L, 50L, 50L), (result.A.DeathCount, result.A.AliveCount, result.A.KillCount));
        Assert.Equal((50L, 0L, 50L), (result.B.DeathCount, result.B.AliveCount, result.B.KillCount));
        Assert.Same(result.B, result.Winner);
        Assert.Same(result.A, result.Loser);
        Assert.Contains(" 0차 전투", result.DebugLogAll);
        Assert.Contains(" 1차 전투", result.DebugLogAll);
    }

    [Fact]
    public void DefendedInfantryOutlastsTheArchersAndKeepsWounded()
    {
        // A: 100 heavy infantry, defence 10 and life 10 (durability 20 each, 2000 in all); B: 100 archers of power 10.
        // Wound rates: A 1000 / 1000 x 0.3 = 0.3, B 0.
        // Round 0: the archers strike the heavy infantry at 0.9: 900 damage, 45 lost; the 55 left (power 550) kill 55
        // archers. Round 1: the 45 archers strike for 405, 1305 in all: 65 lost, 20 more kills; the 35 left (power
        // 350) kill 35 more archers. Wounded: 0.3 x 65 = 19.5, so 19.
        var a = TeamInfo.Create(1).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(1, TroopType.InfantryHeavy, attack: 10, defense: 10, life: 10), 100, FixedOptions.None);
        var b = TeamInfo.Create(2).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(2, TroopType.RangedArcher, attack: 10, life: 10), 100, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        var heavy = result.A.TroopInfos.Single().TroopProperties.Single();
        Assert.Equal((1305f, 65L, 19L), (heavy.IntakeDamage, heavy.LossCount, heavy.WoundedCount));
        Assert.Equal((46L, 19L, 90L), (result.A.DeathCount, result.A.WoundedCount, result.A.KillCount));
        Assert.Equal((90L, 0L, 65L), (result.B.DeathCount, result.B.WoundedCount, result.B.KillCount));
        Assert.Same(result.A, result.Winner);
    }

    [Theory]
    [InlineData(false, "A 부상율 : 0.15   1500 / 10000  B 부상율 : 0     0 / 1000")]
    // 13000 / 10000 x 0.3 in single precision is 0.39000002.
    [InlineData(true, "A 부상율 : 0.39000002   3900.0002 / 10000  B 부상율 : 0     0 / 1000")]
    public void StrongholdAddsDefenceToItsSideAndTakesItFromTheOther(bool stronghold, string line)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var a = (stronghold ? TeamInfo.CreateForStronghold(1) : TeamInfo.Create(1))
                .AddTroop(Rows.Troop(1, TroopType.InfantryHeavy, attack: 10, defense: 50, life: 10), 100, FixedOptions.None);
            var b = TeamInfo.Create(2).AddTroop(Rows.Troop(2, TroopType.RangedArcher, attack: 10, life: 10), 1000, FixedOptions.None);

            var result = new Result().Init(a, b).DoBattle();

            Assert.Equal(line, result.DebugLogAll[0]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void InTheOddRoundSkyRidersStrikeTheArchersFirstAtThreeTenths()
    {
        // A: 100 sky riders of power 10 (durability 10 each). B: 100 archers and 1000 light infantry of durability
        // 10; the archers have no power, the infantry 1 each.
        // Round 0: the sky riders (1000) strike the infantry at 0.9: 900, 90 lost; the 910 infantry left strike back
        // for 910: 91 sky riders lost. Round 1: the 9 left (90) strike the archers first with 90 x 0.3 = 27, at 0.9:
        // 24.3, 2 lost; the remaining 63 reach the infantry: 56.7, 956.7 in all, 95 lost.
        var a = TeamInfo.Create(1).AddTroop(Rows.Troop(1, TroopType.RiderSkyRider, attack: 10, life: 10), 100, FixedOptions.None);
        var b = TeamInfo.Create(2)
            .AddTroop(Rows.Troop(2, TroopType.RangedArcher, attack: 0, life: 10), 100, FixedOptions.None)
            .AddTroop(Rows.Troop(3, TroopType.InfantryLight, attack: 1, life: 10), 1000, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        Assert.Equal(2, result.B.GetTroopInfo(TroopType.RangedArcher)!.TroopProperties.Single().LossCount);
        Assert.Equal(95, result.B.GetTroopInfo(TroopType.InfantryLight)!.TroopProperties.Single().LossCount);
        Assert.Equal(90 + 2 + 5, result.A.KillCount);
        Assert.Equal(100, result.A.TroopInfos.Single().TroopProperties.Single().LossCount);
    }

    [Fact]
    public void WoundedGoToTheHighestTierFirst()
    {
        // A: 10 tier-1 footmen of durability 10 and 2 tier-2 footmen of defence 50 (durability 50); A's defence 100
        // against B's attack 100 gives a wound rate of 0.3. B's archers strike 100 in each round: the tier-1 stack
        // in round 0, the tier-2 stack in round 1. 12 lost, 0.3 x 12 = 3.6, so 3 wounded: both of tier 2, then 1.
        var lowTier = Rows.Troop(1, TroopType.InfantryLight, tier: 1, attack: 0, life: 10);
        var highTier = Rows.Troop(2, TroopType.InfantryLight, tier: 2, attack: 0, defense: 50, life: 0);
        var a = TeamInfo.Create(1).AddTroop(lowTier, 10, FixedOptions.None).AddTroop(highTier, 2, FixedOptions.None);
        var b = TeamInfo.Create(2).AddTroop(Rows.Troop(3, TroopType.RangedArcher, attack: 10, life: 10), 10, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        var stacks = result.A.TroopInfos.Single().TroopProperties;
        Assert.Equal([(1, 10L, 1L), (2, 2L, 2L)], stacks.Select(stack => (stack.Tier, stack.LossCount, stack.WoundedCount)));
        Assert.Equal((9L, 3L), (result.A.DeathCount, result.A.WoundedCount));
    }

    [Fact]
    public void TwoStacksOfOneTierStrikeWithBothPowersAndShareTheKillsTheyMade()
    {
        // Two tier-1 footman rows of 50 troops and power 10 each pool 1000 into one contributor: the 100 archers of
        // durability 10 fall in round 0, and the 100 kills split 50 and 50.
        var a = TeamInfo.Create(1)
            .AddTroop(Rows.Troop(1, TroopType.InfantryLight, attack: 10, life: 10), 50, FixedOptions.None)
            .AddTroop(Rows.Troop(2, TroopType.InfantryLight, attack: 10, life: 10), 50, FixedOptions.None);
        var b = TeamInfo.Create(2).AddTroop(Rows.Troop(3, TroopType.RangedArcher, attack: 0, life: 10), 100, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        Assert.Equal([50L, 50L], result.A.TroopInfos.Single().TroopProperties.Select(stack => stack.KillCount));
        Assert.Equal((100L, 100L), (result.A.KillCount, result.B.TroopInfos.Single().TroopProperties.Single().LossCount));
    }

    [Fact]
    public void SidesWithoutLossesMakeAWinner()
    {
        var result = new Result().Init(TeamInfo.Create(1), TeamInfo.Create(2)).DoBattle();

        Assert.Same(result.A, result.Winner);
        Assert.Equal(2001, result.RewardKey);
    }

    [Fact]
    public void TeamsAreFoundByTheirIds()
    {
        var result = new Result().Init(TeamInfo.Create(1), TeamInfo.Create(2));

        Assert.Same(result.B, result.GetTeam(2));
        Assert.Equal("Not Exist Id : 5", Assert.Throws<KeyNotFoundException>(() => result.GetTeam(5)).Message);
        Assert.Throws<InvalidOperationException>(() => new Result().DoBattle());
    }
}
