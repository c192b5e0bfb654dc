/*
 * Checks the image paths and locale keys that TrapPathData builds for traps. Only the two concrete
 * trap types have them; for another type the path and name methods return empty text, while the
 * icon method throws. Frame and tier word paths depend on the tier alone.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Paths;

public sealed class TrapPathDataTests
{
    [Theory]
    [InlineData(TroopType.AntiPersonnelTrap, "trap/illustration/trap_illust_AP_T7", "trap/thumbnail/trap_thumbnail_AP_T7", "trap/icon/trap_icon_AP", "$str_troop_aptrap")]
    [InlineData(TroopType.AntiSiegeWeaponTrap, "trap/illustration/trap_illust_AS_T7", "trap/thumbnail/trap_thumbnail_AS_T7", "trap/icon/trap_icon_AS", "$str_troop_astrap")]
    public void TrapPathsAndNames(TroopType type, string illust, string thumbnail, string icon, string localeName)
    {
        Assert.Equal(illust, TrapPathData.GetIllustPath(type, 7));
        Assert.Equal(thumbnail, TrapPathData.GetThumbnailPath(type, 7));
        // The progress icon is the thumbnail path itself, so changing one changes the other.
        Assert.Equal(thumbnail, TrapPathData.GetProgressIconName(type, 7));
        Assert.Equal(icon, TrapPathData.GetTroopTypeIcon(type));
        Assert.Equal(localeName, TrapPathData.GetTroopTypeLocaleName(type));
    }

    /// <summary>
    /// TroopType.Trap belongs here too: it is not one of the two concrete traps and gets no
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(TroopType.RiderCavalry)]
    [InlineData(TroopType.Trap)]
    [InlineData(TroopType.None)]
    public void OtherTypesGiveEmptyPathsAndNoIcon(TroopType type)
    {
        Assert.Equal("", TrapPathData.GetIllustPath(type, 1));
        Assert.Equal("", TrapPathData.GetThumbnailPath(type, 1));
        Assert.Equal("", TrapPathData.GetProgressIconName(type, 1));
        Assert.Equal("", TrapPathData.GetTroopTypeLocaleName(type));
        var error = Assert.Throws<ArgumentException>(() => TrapPathData.GetTroopTypeIcon(type));
        // The wording, spelling included, is part of what is checked. Passing a parameter name to
        // ArgumentException would lengthen Message and break this.
        Assert.Equal("Invalide TroopType : " + type, error.Message);
    }

    /// <summary>
    /// The frame takes the tier as it is, the tier word pads it to two digits: 2 gives "T2" and
    /// "02", 12 gives "T12" and "12".
    /// </summary>
    [Theory]
    [InlineData(2, "troops/rarity/troop_square/rarity_troop_T2", "troops/number/rome_text_02")]
    [InlineData(12, "troops/rarity/troop_square/rarity_troop_T12", "troops/number/rome_text_12")]
    public void TierPaths(int tier, string frame, string tierWord)
    {
        Assert.Equal(frame, TrapPathData.GetFramePath(tier));
        Assert.Equal(tierWord, TrapPathData.GetTierWordImagePath(tier));
    }
}
