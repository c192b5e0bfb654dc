/*
 * Checks the attack, defence and load gauges that MarchGauges.Of works out from a march builder.
 * The constructor adds three hero kinds, one of them the banner hero; the test fills in troops,
 * selects heroes and compares the gauges with the builder's own totals, or with the banner hero's
 * special values.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

public sealed class MarchGaugesTests : IDisposable
{
    private const long Plain = 11;
    private const long Other = 12;

    private readonly MarchFixture _march = new();

    public MarchGaugesTests() => TableRows.Import(
        Tables.Unit,
        TableRows.Row<UnitData>(MarchGauges.BannerHeroKey, "<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity>"),
        TableRows.Row<UnitData>(Plain, "<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity>"),
        TableRows.Row<UnitData>(Other, "<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity>"));

    public void Dispose() => _march.Dispose();

    /// <summary>
    /// The banner hero needs a full company but not the captain's place: with one companion nothing
    /// changes, while as the last of three the special look applies.
    /// </summary>
    [Theory]
    [InlineData(new long[] { MarchGauges.BannerHeroKey, Plain }, false)]
    [InlineData(new long[] { Plain, Other, MarchGauges.BannerHeroKey }, true)]
    [InlineData(new long[] { Plain, Other }, false)]
    public void TheBannerHero_InAFullCompanyOfThree_SetsTheGaugesToItsOwnLook(long[] heroes, bool bannerLook)
    {
        var builder = _march.WithTroops((Footman, 200), (Rider, 100));
        builder.SetTroopByPower();
        foreach (var key in heroes)
        {
            builder.AddSelectedHero(_march.Hero(key));
        }

        var gauges = MarchGauges.Of(builder);

        Assert.Equal((MarchGauges.AttackBarMax, (float)builder.CurrentMaxDefensePower, (float)builder.CurrentMaxLoadage), (gauges.AttackMax, gauges.DefenceMax, gauges.LoadMax));
        // A load of 0 would make the plain and the banner value equal, and the load comparison
        // would prove nothing.
        Assert.True(builder.TotalLoadagForPercentage > 0);
        // The banner look takes a fixed attack of 6500, 60% of the greatest defence and 80% of the
        // march's actual load. The maxima checked above are the same in both looks.
        var expected = bannerLook
            ? (6500f, builder.CurrentMaxDefensePower * 0.6f, builder.TotalLoadagForPercentage * 0.8f)
            : ((float)builder.TotalAttackPowerForPercentage, (float)builder.TotalDefensePowerForPercentage, (float)builder.TotalLoadagForPercentage);
        Assert.Equal(expected, (gauges.Attack, gauges.Defence, gauges.Load));
    }
}
