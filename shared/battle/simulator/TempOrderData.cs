/*
 * Supplies two fixed rankings of the troop kinds, one for choosing targets and one for attacking.
 * Each list names the same eight kinds once, in its own order, and the read-only wrapper keeps
 * callers from reordering a list that the whole process shares.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>The built-in target and attack orders, the fixed orders of every simulated battle.</summary>
public static class TempOrderData
{
    public const string DefaultKey = "기본";

    public static IReadOnlyList<TroopType> DefaultTargetOrder { get; } = Array.AsReadOnly(
    [
        TroopType.InfantryLight, TroopType.InfantryHeavy, TroopType.SiegeWeaponGolem, TroopType.RiderSkyRider,
        TroopType.RiderCavalry, TroopType.RangedArcher, TroopType.RangedMagical, TroopType.SiegeWeaponWarMachine,
    ]);

    public static IReadOnlyList<TroopType> DefaultAttackOrder { get; } = Array.AsReadOnly(
    [
        TroopType.RangedMagical, TroopType.RangedArcher, TroopType.RiderSkyRider, TroopType.RiderCavalry,
        TroopType.InfantryHeavy, TroopType.SiegeWeaponWarMachine, TroopType.InfantryLight, TroopType.SiegeWeaponGolem,
    ]);
}
