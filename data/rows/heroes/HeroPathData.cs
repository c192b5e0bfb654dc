/*
 * Builds asset path strings by joining a fixed prefix with a resource key or a lower-case rarity
 * name, without checking that the asset exists. The frame and background getters go through
 * ByRarity, which keeps finished strings in two static arrays shared by all callers. The other
 * getters return a constant or join their string on the spot. Size variants forward to the large
 * getter, so a change there reaches the three sizes.
 */
namespace Varnis.Data;

/// <summary>Asset paths of a hero's pictures and sounds. The medium and small variants share the large art.</summary>
public static class HeroPathData
{
    /// <summary>
    /// Indexed by the numeric rarity; null means the path is not built yet. Frames and backgrounds
    /// need separate arrays because a slot does not record its prefix.
    /// </summary>
    private static readonly string?[] Frames = new string?[16];
    private static readonly string?[] Backgrounds = new string?[16];

    public static string GetBattleReadySound(string resourceKey) => "audio/sfx/hero/" + resourceKey + "_battle_ready";

    /// <summary>
    /// There is no fallback icon: a category without an arm here throws, so a new TroopCategory
    /// needs its own line.
    /// </summary>
    public static string GetHeroCategoryIcon(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "hero/herotype_icon/hero_footman_icon_A",
        TroopCategory.Rider => "hero/herotype_icon/hero_rider_icon_A",
        TroopCategory.Ranged => "hero/herotype_icon/hero_ranger_icon_A",
        TroopCategory.SiegeWeapon => "hero/herotype_icon/hero_siegeweapon_icon_A",
        _ => throw new ArgumentException($"Not Handled TroopCategory : {category}"),
    };

    public static string GetHeroDefaultThumnailImage() => "hero/thumbnail/thumbnail_portrait_1";

    public static string GetHeroFrame_Large(RarityType rarity) => ByRarity(Frames, "hero/rarity/frame_large/frame_large_", rarity);

    public static string GetHeroFrame_Medium(RarityType rarity) => GetHeroFrame_Large(rarity);

    public static string GetHeroFrame_Small(RarityType rarity) => GetHeroFrame_Large(rarity);

    public static string GetHeroIllustration(string resourceKey) => "hero/illustration/illustration_" + resourceKey;

    /// <summary>The hero's face in a troop's speech bubble.</summary>
    public static string GetHeroTalkImage(string resourceKey) => "hero/talk_ui/talk_ui_" + resourceKey;

    public static string GetHeroNameTagBackGround(RarityType rarity) => "hero/rarity/name_tag/hero_nametag_" + RarityName(rarity);

    public static string GetHeroRarityBackGroundImage_Large(RarityType rarity) => ByRarity(Backgrounds, "hero/rarity/bg_large/bg_large_", rarity);

    public static string GetHeroRarityBackGroundImage_Medium(RarityType rarity) => GetHeroRarityBackGroundImage_Large(rarity);

    public static string GetHeroRarityBackGroundImage_Small(RarityType rarity) => GetHeroRarityBackGroundImage_Large(rarity);

    public static string GetHeroThumnailImage_Large(string resourceKey) => "hero/thumbnail/thumbnail_" + resourceKey;

    public static string GetHeroThumnailImage_Medium(string resourceKey) => GetHeroThumnailImage_Large(resourceKey);

    public static string GetHeroThumnailImage_Small(string resourceKey) => GetHeroThumnailImage_Large(resourceKey);

    // A value outside the enumeration formats as its decimal number; lower-casing leaves that unchanged.
    private static string RarityName(RarityType rarity) => rarity.ToString().ToLowerInvariant();

    // Made once a rarity: every hero portrait of a list asks for them as it is filled.
    private static string ByRarity(string?[] made, string prefix, RarityType rarity)
    {
        var at = (int)rarity;
        // The cast value may fall outside the 16 slots, such as -1 or 16, and would then fail as
        // an index.
        if (at < 0 || at >= made.Length)
        {
            // Not stored, so it is joined again on each call; an unnamed rarity 20 gives a frame
            // path ending in frame_large_20.
            return prefix + RarityName(rarity);
        }

        return made[at] ??= prefix + RarityName(rarity);
    }
}
