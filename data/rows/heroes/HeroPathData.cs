namespace Varnis.Data;

/// <summary>Asset paths of a hero's pictures and sounds. The medium and small variants share the large art.</summary>
public static class HeroPathData
{
    public static string GetBattleReadySound(string resourceKey) => "audio/sfx/hero/" + resourceKey + "_battle_ready";

    public static string GetHeroCategoryIcon(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "hero/herotype_icon/hero_footman_icon_A",
        TroopCategory.Rider => "hero/herotype_icon/hero_rider_icon_A",
        TroopCategory.Ranged => "hero/herotype_icon/hero_ranger_icon_A",
        TroopCategory.SiegeWeapon => "hero/herotype_icon/hero_siegeweapon_icon_A",
        _ => throw new ArgumentException($"Not Handled TroopCategory : {category}"),
    };

    public static string GetHeroDefaultThumnailImage() => "hero/thumbnail/thumbnail_portrait_1";

    public static string GetHeroFrame_Large(RarityType rarity) => "hero/rarity/frame_large/frame_large_" + RarityName(rarity);

    public static string GetHeroFrame_Medium(RarityType rarity) => GetHeroFrame_Large(rarity);

    public static string GetHeroFrame_Small(RarityType rarity) => GetHeroFrame_Large(rarity);

    public static string GetHeroIllustration(string resourceKey) => "hero/illustration/illustration_" + resourceKey;

    /// <summary>The hero's face in a troop's speech bubble.</summary>
    public static string GetHeroTalkImage(string resourceKey) => "hero/talk_ui/talk_ui_" + resourceKey;

    public static string GetHeroNameTagBackGround(RarityType rarity) => "hero/rarity/name_tag/hero_nametag_" + RarityName(rarity);

    public static string GetHeroRarityBackGroundImage_Large(RarityType rarity) => "hero/rarity/bg_large/bg_large_" + RarityName(rarity);

    public static string GetHeroRarityBackGroundImage_Medium(RarityType rarity) => GetHeroRarityBackGroundImage_Large(rarity);

    public static string GetHeroRarityBackGroundImage_Small(RarityType rarity) => GetHeroRarityBackGroundImage_Large(rarity);

    public static string GetHeroThumnailImage_Large(string resourceKey) => "hero/thumbnail/thumbnail_" + resourceKey;

    public static string GetHeroThumnailImage_Medium(string resourceKey) => GetHeroThumnailImage_Large(resourceKey);

    public static string GetHeroThumnailImage_Small(string resourceKey) => GetHeroThumnailImage_Large(resourceKey);

    // A value outside the enumeration formats as its decimal number; lower-casing leaves that unchanged.
    private static string RarityName(RarityType rarity) => rarity.ToString().ToLowerInvariant();
}
