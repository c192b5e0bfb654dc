/*
 * Translates between single troop kinds and their categories, and works out table power.
 * GetCategory and GetTypesByCategory are inverse mappings written out by hand, so a new kind must
 * be added to both.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

public static class TroopHelper
{
    /// <summary>
    /// A combination of kinds matches no arm and gives None, as an unknown value does.
    /// </summary>
    public static TroopCategory GetCategory(TroopType type) => type switch
    {
        TroopType.InfantryLight or TroopType.InfantryHeavy => TroopCategory.Infantry,
        TroopType.RiderCavalry or TroopType.RiderSkyRider => TroopCategory.Rider,
        TroopType.RangedMagical or TroopType.RangedArcher => TroopCategory.Ranged,
        TroopType.SiegeWeaponWarMachine or TroopType.SiegeWeaponGolem => TroopCategory.SiegeWeapon,
        _ => TroopCategory.None,
    };

    public static TroopType[] GetTypesByCategory(TroopCategory troopCategory) => troopCategory switch
    {
        TroopCategory.Infantry => [TroopType.InfantryLight, TroopType.InfantryHeavy],
        TroopCategory.Rider => [TroopType.RiderCavalry, TroopType.RiderSkyRider],
        TroopCategory.Ranged => [TroopType.RangedMagical, TroopType.RangedArcher],
        TroopCategory.SiegeWeapon => [TroopType.SiegeWeaponWarMachine, TroopType.SiegeWeaponGolem],
        _ => [],
    };

    /// <summary>Exact: a combined category such as the whole army never matches.</summary>
    public static bool IsInCategory(TroopCategory troopCategory, TroopType type) => GetCategory(type) == troopCategory;

    /// <summary>
    /// Runs synchronously and returns a plain number, so there is nothing to await. Option rates
    /// are not applied.
    /// </summary>
    public static long GetTroopPowerAsync(TroopData data, long count) => count * data.Power;
}
