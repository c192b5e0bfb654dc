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
    public void DefendedInfantryFallsToArchersInTheSecondRoundAndKeepsWounded()
    {
        // A: 100 heavy infantry, defence 10 and life 10 (durability 20 each, 2000 in all); B: 100 archers of power 10.
        // Wound rates: A 1000 / 1000 x 0.3 = 0.3, B 0.
        // Round 0: the archers strike the heavy infantry at 0.9: 900 damage, 45 lost; the 55 left kill 55 archers.
        // Round 1: the 45 archers strike for 405; the group's whole intake, 1305, is handed to the stack again, on
        // top of its 900, which destroys it; 55 more kills for the archers.
        var a = TeamInfo.Create(1).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(1, TroopType.InfantryHeavy, attack: 10, defense: 10, life: 10), 100, FixedOptions.None);
        var b = TeamInfo.Create(2).AddCalculator(FixedOptions.None).AddTroop(Rows.Troop(2, TroopType.RangedArcher, attack: 10, life: 10), 100, FixedOptions.None);

        var result = new Result().Init(a, b).DoBattle();

        var heavy = result.A.TroopInfos.Single().TroopProperties.Single();
        Assert.Equal(100, heavy.LossCount);
        Assert.Equal((long)(0.3f * 100), heavy.WoundedCount);
        Assert.Equal((70L, 30L, 55L), (result.A.DeathCount, result.A.WoundedCount, result.A.KillCount));
        Assert.Equal((55L, 0L, 100L), (result.B.DeathCount, result.B.WoundedCount, result.B.KillCount));
        Assert.Same(result.B, result.Winner);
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
