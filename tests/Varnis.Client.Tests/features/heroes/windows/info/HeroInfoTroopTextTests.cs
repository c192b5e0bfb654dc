/*
 * Checks that HeroInfo.GetTroopString gives a text key for the four categories listed with one,
 * and an empty string for Trap and None, so callers get no null there.
 */
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Info;

public sealed class HeroInfoTroopTextTests
{
    [Theory]
    [InlineData(TroopCategory.Infantry, "$str_troop_infantry")]
    [InlineData(TroopCategory.Rider, "$str_troop_rider")]
    [InlineData(TroopCategory.Ranged, "$str_troop_ranged")]
    [InlineData(TroopCategory.SiegeWeapon, "$str_troop_siegeweapon")]
    [InlineData(TroopCategory.Trap, "")]
    [InlineData(TroopCategory.None, "")]
    public void AHerosTroopCategory_IsNamedByItsKey_AndOtherCategoriesByNone(TroopCategory category, string key) =>
        Assert.Equal(key, HeroInfo.GetTroopString(category));
}
