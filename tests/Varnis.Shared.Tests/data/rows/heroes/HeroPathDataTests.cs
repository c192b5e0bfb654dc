/*
 * Pins the resource paths HeroPathData builds from a rarity, a resource key or a troop category.
 * The first two theories keep the path methods themselves in their tables as delegates, so one
 * test body serves methods of the same shape. The category icons are checked separately, because
 * some categories are refused with an exception.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class HeroPathDataTests
{
    /// <summary>
    /// The Medium and Small methods are expected to return the same large image as the Large one,
    /// despite their names. The last entry casts 42, which has no member name, so the number itself
    /// ends the path.
    /// </summary>
    public static TheoryData<Func<RarityType, string>, RarityType, string> RarityPaths => new()
    {
        { HeroPathData.GetHeroFrame_Large, RarityType.Legendary, "hero/rarity/frame_large/frame_large_legendary" },
        { HeroPathData.GetHeroFrame_Medium, RarityType.Mythic, "hero/rarity/frame_large/frame_large_mythic" },
        { HeroPathData.GetHeroFrame_Small, RarityType.Mythic, "hero/rarity/frame_large/frame_large_mythic" },
        { HeroPathData.GetHeroNameTagBackGround, RarityType.Common, "hero/rarity/name_tag/hero_nametag_common" },
        { HeroPathData.GetHeroRarityBackGroundImage_Large, RarityType.Absolute, "hero/rarity/bg_large/bg_large_absolute" },
        { HeroPathData.GetHeroRarityBackGroundImage_Medium, RarityType.Uncommon, "hero/rarity/bg_large/bg_large_uncommon" },
        { HeroPathData.GetHeroRarityBackGroundImage_Small, RarityType.Rare, "hero/rarity/bg_large/bg_large_rare" },
        { HeroPathData.GetHeroFrame_Large, (RarityType)42, "hero/rarity/frame_large/frame_large_42" },
    };

    [Theory]
    [MemberData(nameof(RarityPaths))]
    public void RarityPathsEndInTheLowerCaseRarityName(Func<RarityType, string> path, RarityType rarity, string expected)
    {
        Assert.Equal(expected, path(rarity));
    }

    /// <summary>
    /// The key is inserted as it stands: an empty key still yields a path, "_battle_ready" with
    /// nothing before it. The three thumbnail sizes share one image.
    /// </summary>
    public static TheoryData<Func<string, string>, string, string> KeyPaths => new()
    {
        { HeroPathData.GetBattleReadySound, "knight", "audio/sfx/hero/knight_battle_ready" },
        { HeroPathData.GetBattleReadySound, "", "audio/sfx/hero/_battle_ready" },
        { HeroPathData.GetHeroIllustration, "knight", "hero/illustration/illustration_knight" },
        { HeroPathData.GetHeroThumnailImage_Large, "knight", "hero/thumbnail/thumbnail_knight" },
        { HeroPathData.GetHeroThumnailImage_Medium, "knight", "hero/thumbnail/thumbnail_knight" },
        { HeroPathData.GetHeroThumnailImage_Small, "knight", "hero/thumbnail/thumbnail_knight" },
    };

    [Theory]
    [MemberData(nameof(KeyPaths))]
    public void ResourceKeyPathsWrapTheKey(Func<string, string> path, string key, string expected)
    {
        Assert.Equal(expected, path(key));
    }

    /// <summary>
    /// The icon names cannot be derived from the member names, since Infantry maps to footman and
    /// Ranged to ranger, so each category needs its own mapping.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, "hero/herotype_icon/hero_footman_icon_A")]
    [InlineData(TroopCategory.Rider, "hero/herotype_icon/hero_rider_icon_A")]
    [InlineData(TroopCategory.Ranged, "hero/herotype_icon/hero_ranger_icon_A")]
    [InlineData(TroopCategory.SiegeWeapon, "hero/herotype_icon/hero_siegeweapon_icon_A")]
    public void CategoryIconOfEachSingleCategory(TroopCategory category, string expected)
    {
        Assert.Equal(expected, HeroPathData.GetHeroCategoryIcon(category));
    }

    /// <summary>
    /// Army and CombatTroops stand for several categories and have no single icon; Trap and None
    /// are refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Army, "Not Handled TroopCategory : Army")]
    [InlineData(TroopCategory.CombatTroops, "Not Handled TroopCategory : CombatTroops")]
    [InlineData(TroopCategory.Trap, "Not Handled TroopCategory : Trap")]
    [InlineData(TroopCategory.None, "Not Handled TroopCategory : None")]
    public void CategoryIconRejectsCombinedAndOtherCategories(TroopCategory category, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => HeroPathData.GetHeroCategoryIcon(category));
        // The whole message is compared. ArgumentException appends the parameter name to Message
        // when given one, so adding it to the throw would fail this check.
        Assert.Equal(message, error.Message);
    }
}
