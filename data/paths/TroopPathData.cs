/*
 * Turns troop types, categories, tiers and races into asset paths and locale keys. The methods
 * keep no state: they either pick a fixed string in a switch or join a prefix with text from the
 * helpers Tier, TwoDigitTier and Lower. No method checks that the asset exists or that the tier is
 * in range. Unknown input is treated in two ways, since most icon lookups throw while colours and
 * locale names give an empty string. TrapPathData reuses the internal helpers and supplies the
 * trap icons.
 */
using System.Globalization;

namespace Varnis.Data;

/// <summary>Asset paths and locale keys of troop pictures, models and labels.</summary>
public static class TroopPathData
{
    /// <summary>
    /// Leaves out None and Orc, although GetPrefabPath accepts both, so a loop over this doesn't
    /// reach every race that has a model. The values are produced anew at each enumeration.
    /// </summary>
    public static IEnumerable<TribeType> AllRace
    {
        get
        {
            yield return TribeType.Human;
            yield return TribeType.Giant;
            yield return TribeType.Elf;
            yield return TribeType.Dwarf;
        }
    }

    /// <summary>
    /// The tier is not padded: tier 3 ends in "T3". Traps use the same frames through TrapPathData.
    /// </summary>
    public static string GetFramePath(int tier) => "troops/rarity/troop_square/rarity_troop_T" + Tier(tier);

    public static string GetProgressCircleBgName(int tier) => "troops/rarity/troop_round/rarity_troop_T" + Tier(tier);

    /// <summary>
    /// Pads the tier, so tier 3 gives "troops/tier/tire03", in contrast to the rarity frames.
    /// </summary>
    public static string GetTierFramePath(int tier) => "troops/tier/tire" + TwoDigitTier(tier);

    /// <summary>
    /// Tier 3 gives "troops/number/rome_text_03"; trap labels use this too.
    /// </summary>
    public static string GetTierWordImagePath(int tier) => "troops/number/rome_text_" + TwoDigitTier(tier);

    /// <summary>
    /// The category is lower-cased but the T stays a capital: Infantry of tier 2 ends in
    /// "troop_illust_infantry_T2".
    /// </summary>
    public static string GetIllustPath(TroopCategory category, int tier) =>
        "troops/illustration/troop_illust_" + Lower(category) + "_T" + Tier(tier);

    /// <summary>
    /// Monsters have one picture per category, so the tier is ignored for them: Ranged gives
    /// "mob/stronghold/stronghold_monster_ranged_01" at any tier. Other groups take the tiered
    /// troop thumbnail.
    /// </summary>
    public static string GetThumbnailPath(TroopCategory category, int tier, TroopGroupType group) =>
        group == TroopGroupType.Monster
            ? "mob/stronghold/stronghold_monster_" + Lower(category) + "_01"
            : "troops/thumbnail/troop_thumbnail_" + Lower(category) + "_T" + Tier(tier);

    public static string GetTroopTierIconPath(TroopCategory category, int tier) =>
        "troops/frame/troop_frame_" + Lower(category) + "_T" + Tier(tier);

    /// <summary>
    /// The switch binds tighter than +, so it selects only the suffix: Infantry of tier 2 ends in
    /// "progress_circle_icon_t2_04". A category without an arm throws, and no partial path is
    /// returned.
    /// </summary>
    public static string GetProgressCircleIconName(TroopCategory category, int tier) =>
        "lobby_menu/progress_round_thumbnail/progress_circle_icon_t" + Tier(tier) + category switch
        {
            TroopCategory.Infantry => "_04",
            TroopCategory.Rider => "_03",
            TroopCategory.Ranged => "_02",
            TroopCategory.SiegeWeapon => "_01",
            _ => throw new NotImplementedException($"No progress icon for the troop category {category}."),
        };

    /// <summary>
    /// Uses a capital T and its own suffix numbers, so suffixes can't be shared with
    /// GetProgressCircleIconName: Infantry is "_02" here and "_04" there.
    /// </summary>
    public static string GetProgressIconName(TroopCategory category, int tier) =>
        "lobby_menu/progress_round_thumbnail/progress_icon_T" + Tier(tier) + category switch
        {
            TroopCategory.Infantry => "_02",
            TroopCategory.Rider => "_04",
            TroopCategory.Ranged => "_01",
            TroopCategory.SiegeWeapon => "_03",
            _ => throw new NotImplementedException($"No progress icon for the troop category {category}."),
        };

    /// <summary>
    /// Covers traps as well, by passing them to TrapPathData. The A and B endings don't follow the
    /// order of the arms: RangedMagical and SiegeWeaponWarMachine are the B icons of their lines.
    /// </summary>
    public static string GetTroopTypeIcon(TroopType troopType) => troopType switch
    {
        TroopType.InfantryLight => "troops/trooptype_icon/footman_icon_A",
        TroopType.InfantryHeavy => "troops/trooptype_icon/footman_icon_B",
        TroopType.RiderCavalry => "troops/trooptype_icon/rider_icon_A",
        TroopType.RiderSkyRider => "troops/trooptype_icon/rider_icon_B",
        TroopType.RangedMagical => "troops/trooptype_icon/ranger_icon_B",
        TroopType.RangedArcher => "troops/trooptype_icon/ranger_icon_A",
        TroopType.SiegeWeaponWarMachine => "troops/trooptype_icon/siegeweapon_icon_B",
        TroopType.SiegeWeaponGolem => "troops/trooptype_icon/siegeweapon_icon_A",
        TroopType.AntiPersonnelTrap => TrapPathData.GetTroopTypeIcon(troopType),
        TroopType.AntiSiegeWeaponTrap => TrapPathData.GetTroopTypeIcon(troopType),
        _ => throw InvalidTroopType(troopType),
    };

    /// <summary>
    /// Merges both types of a line into one icon without a letter. Traps have no arm here and
    /// throw, although GetTroopTypeIcon accepts them.
    /// </summary>
    public static string GetTroopTypeIcon1(TroopType troopType) => troopType switch
    {
        TroopType.InfantryLight or TroopType.InfantryHeavy => "troops/trooptype_icon/footman_icon",
        TroopType.RiderCavalry or TroopType.RiderSkyRider => "troops/trooptype_icon/rider_icon",
        TroopType.RangedMagical or TroopType.RangedArcher => "troops/trooptype_icon/ranger_icon",
        TroopType.SiegeWeaponWarMachine or TroopType.SiegeWeaponGolem => "troops/trooptype_icon/siegeweapon_icon",
        _ => throw InvalidTroopType(troopType),
    };

    /// <summary>
    /// Each line has one colour, and the type with the B icon gets the pattern version, as
    /// InfantryHeavy does with "banner_pattern_red". Traps and unknown types give an empty string.
    /// </summary>
    public static string GetTroopTypeColor(TroopType troopType) => troopType switch
    {
        TroopType.InfantryLight => "banner_red",
        TroopType.InfantryHeavy => "banner_pattern_red",
        TroopType.RiderCavalry => "banner_yellow",
        TroopType.RiderSkyRider => "banner_pattern_yellow",
        TroopType.RangedMagical => "banner_pattern_blue",
        TroopType.RangedArcher => "banner_blue",
        TroopType.SiegeWeaponWarMachine => "banner_pattern_green",
        TroopType.SiegeWeaponGolem => "banner_green",
        _ => "",
    };

    /// <summary>
    /// Gives a locale key, not display text. Trap types come back empty here; their keys are in
    /// TrapPathData.GetTroopTypeLocaleName.
    /// </summary>
    public static string GetTroopTypeLocaleName(TroopType troopType) => troopType switch
    {
        TroopType.InfantryLight => "$str_troop_shieldbearer",
        TroopType.InfantryHeavy => "$str_troop_pikeman",
        TroopType.RiderCavalry => "$str_troop_cavalry",
        TroopType.RiderSkyRider => "$str_troop_skyrider",
        TroopType.RangedMagical => "$str_troop_mage",
        TroopType.RangedArcher => "$str_troop_archer",
        TroopType.SiegeWeaponWarMachine => "$str_troop_warmachine",
        TroopType.SiegeWeaponGolem => "$str_troop_golem",
        _ => "",
    };

    /// <summary>
    /// Returns the same four icons as GetTroopTypeIcon1, for callers that have a category and no
    /// type; the two lists must be changed together.
    /// </summary>
    public static string GetTroopTypeIconbyCategory(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "troops/trooptype_icon/footman_icon",
        TroopCategory.Rider => "troops/trooptype_icon/rider_icon",
        TroopCategory.Ranged => "troops/trooptype_icon/ranger_icon",
        TroopCategory.SiegeWeapon => "troops/trooptype_icon/siegeweapon_icon",
        _ => throw new ArgumentException("Invalide TroopCategory : " + category),
    };

    /// <summary>
    /// An unknown category gives an empty string here, whereas GetTroopTypeIconbyCategory throws
    /// for it.
    /// </summary>
    public static string GetTroopCategoryLocaleName(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "$str_troop_infantry",
        TroopCategory.Rider => "$str_troop_rider",
        TroopCategory.Ranged => "$str_troop_ranged",
        TroopCategory.SiegeWeapon => "$str_troop_siegeweapon",
        _ => "",
    };

    // Whole paths, not joined from a race's and a category's parts: every march view's formation asks for its paths at
    // each build, and a thousand joined copies were kept by formations made long before.
    public static string GetPrefabPath(TribeType race, TroopCategory category) => (race, category) switch
    {
        (TribeType.None or TribeType.Human, TroopCategory.Infantry) => "sol/common_inf",
        (TribeType.None or TribeType.Human, TroopCategory.Rider) => "sol/common_cav",
        (TribeType.None or TribeType.Human, TroopCategory.Ranged) => "sol/common_arc",
        (TribeType.None or TribeType.Human, TroopCategory.SiegeWeapon) => "sol/common_art",
        (TribeType.Giant, TroopCategory.Infantry) => "sol/giant_inf",
        (TribeType.Giant, TroopCategory.Rider) => "sol/giant_cav",
        (TribeType.Giant, TroopCategory.Ranged) => "sol/giant_arc",
        (TribeType.Giant, TroopCategory.SiegeWeapon) => "sol/giant_art",
        (TribeType.Elf, TroopCategory.Infantry) => "sol/elf_inf",
        (TribeType.Elf, TroopCategory.Rider) => "sol/elf_cav",
        (TribeType.Elf, TroopCategory.Ranged) => "sol/elf_arc",
        (TribeType.Elf, TroopCategory.SiegeWeapon) => "sol/elf_art",
        (TribeType.Dwarf, TroopCategory.Infantry) => "sol/dwarf_inf",
        (TribeType.Dwarf, TroopCategory.Rider) => "sol/dwarf_cav",
        (TribeType.Dwarf, TroopCategory.Ranged) => "sol/dwarf_arc",
        (TribeType.Dwarf, TroopCategory.SiegeWeapon) => "sol/dwarf_art",
        (TribeType.Orc, TroopCategory.Infantry) => "sol/orc_inf",
        (TribeType.Orc, TroopCategory.Rider) => "sol/orc_rider",
        (TribeType.Orc, TroopCategory.Ranged) => "sol/orc_rang",
        _ => throw new ArgumentException($"NOT DEFINED TYPE  race:{race} / category:{category}"),
    };

    /// <summary>
    /// Builds the exception without throwing it, so a switch arm can write "throw
    /// InvalidTroopType(...)". TrapPathData uses it too, which keeps the message the same.
    /// </summary>
    internal static ArgumentException InvalidTroopType(TroopType troopType) =>
        new("Invalide TroopType : " + troopType);

    /// <summary>
    /// Writes the number without padding, so 3 gives "3" and 10 gives "10". The invariant culture
    /// keeps asset names independent of the player's regional settings.
    /// </summary>
    internal static string Tier(int tier) => tier.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads to at least two digits: 3 gives "03", 10 stays "10", and a larger number is not cut.
    /// </summary>
    internal static string TwoDigitTier(int tier) => tier.ToString("00", CultureInfo.InvariantCulture);

    private static string Lower(TroopCategory category) => category.ToString().ToLowerInvariant();
}
