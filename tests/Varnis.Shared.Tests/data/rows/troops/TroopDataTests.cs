/*
 * Checks that the icon image name is the name of the troop type's enum member followed by _icon,
 * None included.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class TroopDataTests
{
    [Theory]
    [InlineData(TroopType.RiderCavalry, "RiderCavalry_icon")]
    [InlineData(TroopType.AntiSiegeWeaponTrap, "AntiSiegeWeaponTrap_icon")]
    [InlineData(TroopType.None, "None_icon")]
    public void IconImageNameFollowsTheTroopType(TroopType type, string expected)
    {
        Assert.Equal(expected, new TroopData { TroopType = type }.IconImageName);
    }
}
