/*
 * Builds asset paths and locale keys for the two trap types. Frames and tier numerals are shared
 * with troops and come from TroopPathData, while pictures go through TrapPath. In the other
 * direction, TroopPathData.GetTroopTypeIcon hands trap types to this class, so the two classes
 * depend on each other.
 */
namespace Varnis.Data;

/// <summary>Asset paths and locale keys of trap pictures and labels.</summary>
public static class TrapPathData
{
    public static string GetFramePath(int tier) => TroopPathData.GetFramePath(tier);

    public static string GetTierWordImagePath(int tier) => TroopPathData.GetTierWordImagePath(tier);

    /// <summary>
    /// An AntiPersonnelTrap of tier 3 gives "trap/illustration/trap_illust_AP_T3".
    /// </summary>
    public static string GetIllustPath(TroopType troopType, int tier) => TrapPath("trap/illustration/trap_illust_", troopType, tier);

    public static string GetThumbnailPath(TroopType troopType, int tier) => TrapPath("trap/thumbnail/trap_thumbnail_", troopType, tier);

    /// <summary>
    /// Progress displays use the thumbnail, so changing the thumbnail path changes both.
    /// </summary>
    public static string GetProgressIconName(TroopType troopType, int tier) => GetThumbnailPath(troopType, tier);

    /// <summary>
    /// Unlike the picture paths, this throws for a type that isn't a trap.
    /// </summary>
    public static string GetTroopTypeIcon(TroopType troopType) => troopType switch
    {
        TroopType.AntiPersonnelTrap => "trap/icon/trap_icon_AP",
        TroopType.AntiSiegeWeaponTrap => "trap/icon/trap_icon_AS",
        _ => throw TroopPathData.InvalidTroopType(troopType),
    };

    public static string GetTroopTypeLocaleName(TroopType troopType) => troopType switch
    {
        TroopType.AntiPersonnelTrap => "$str_troop_aptrap",
        TroopType.AntiSiegeWeaponTrap => "$str_troop_astrap",
        _ => "",
    };

    /// <summary>
    /// A troop type that isn't a trap gives an empty path, not an exception, so callers must be
    /// ready for "".
    /// </summary>
    private static string TrapPath(string prefix, TroopType troopType, int tier) => troopType switch
    {
        TroopType.AntiPersonnelTrap => prefix + "AP_T" + TroopPathData.Tier(tier),
        TroopType.AntiSiegeWeaponTrap => prefix + "AS_T" + TroopPathData.Tier(tier),
        _ => "",
    };
}
