/*
 * Checks how a team answers questions about its options, troop stacks and captain, and how a
 * battle side turns that team into ordered groups. Teams are built by chained calls on
 * TeamInfo.Create, with FixedOptions supplying known option values and Rows.Troop the troop rows.
 * The last test hands a finished team to TeamResult, which sorts the stacks into groups.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared.BattleSimulator;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Simulator;

public sealed class TeamInfoTests
{
    [Theory]
    [InlineData(0.125f, "+12.5 %")]
    [InlineData(-0.05f, "-5.0 %")]
    [InlineData(0f, "0 %")]
    [InlineData(float.NaN, "0 %")]
    public void OptionStringShowsAPercentWithOneDecimal(float value, string expected)
    {
        // The expected texts use a point as decimal separator, so the test pins the invariant
        // culture and puts the old one back in the finally block, even when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var team = TeamInfo.Create(3).AddCalculator(new FixedOptions((OptionType.TroopsVitality, value)));

            Assert.Equal(expected, team.GetOptionString(OptionType.TroopsVitality));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void StacksWithoutTroopsAreNotAdded()
    {
        var team = TeamInfo.Create(3)
            .AddTroop(Rows.Troop(1, TroopType.InfantryLight, tier: 1), 10, FixedOptions.None)
            .AddTroop(Rows.Troop(2, TroopType.InfantryLight, tier: 3), 0, FixedOptions.None)
            .AddTroop(Rows.Troop(3, TroopType.InfantryLight, tier: 2), 5, FixedOptions.None);

        // The tier 3 stack was added with a count of 0, so its tier is missing here, while tiers 1
        // and 2 come back in ascending order.
        Assert.Equal([1, 2], team.GetTiers(TroopType.InfantryLight));
        Assert.Equal(0, team.GetTroopCount(TroopType.InfantryLight, 4));
        Assert.Equal(5, team.GetTroopCount(TroopType.InfantryLight, 2));
        Assert.Empty(team.GetTroopProperties(TroopCategory.Army));
        Assert.Equal([(1, 10L), (2, 5L)], team.GetTroopProperties(TroopCategory.Infantry).Select(static t => (t.Tier, t.CurrentCount)).Order());
    }

    [Fact]
    public void CaptainIsTheFirstCaptainHero()
    {
        var team = TeamInfo.Create(3).AddHero(10, GuardType.Vanguard, 1, 1).AddHero(11, GuardType.Captine, 2, 2).AddHero(12, GuardType.Captine, 3, 3);

        // Hero 10 is passed over as a vanguard, and hero 12 loses to 11 because it was added
        // later. A team without heroes gives 0.
        Assert.Equal(11, team.GetCaptainDataKey());
        Assert.Equal(0, TeamInfo.Create(4).GetCaptainDataKey());
        Assert.Equal(0f, TeamInfo.Create(4).GetOptionValue(OptionType.TroopsVitality));
    }

    [Fact]
    public void GroupsComeByKindValueWithStacksByTier()
    {
        var team = TeamInfo.Create(3)
            .AddTroop(Rows.Troop(1, TroopType.RangedArcher, tier: 3), 10, FixedOptions.None)
            .AddTroop(Rows.Troop(2, TroopType.RangedArcher, tier: 1), 10, FixedOptions.None)
            .AddTroop(Rows.Troop(3, TroopType.InfantryLight, tier: 1), 10, FixedOptions.None);
        var side = new TeamResult().Init(new DebugLog(), team);

        // The groups are read only after this call, which builds them from the team; the archers
        // were added first and with tier 3 before tier 1, so the order below comes from sorting.
        side.CreateTroop();

        Assert.Equal([TroopType.InfantryLight, TroopType.RangedArcher], side.TroopInfos.Select(group => group.Type));
        Assert.Equal([1, 3], side.GetTroopProperties(TroopType.RangedArcher)!.Select(troop => troop.Tier));
        Assert.Null(side.GetTroopInfo(TroopType.RiderCavalry));
    }
}
