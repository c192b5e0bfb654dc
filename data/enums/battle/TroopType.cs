/*
 * Gives each troop kind its own bit so that kinds can be combined. TroopCategory builds its unions
 * from these bits, so Infantry there is 2 | 4 = 6.
 */
namespace Varnis.Data;

[Flags]
public enum TroopType
{
    None = 0,
    InfantryLight = 2,
    InfantryHeavy = 4,
    RiderCavalry = 8,
    RiderSkyRider = 16,
    RangedMagical = 32,
    RangedArcher = 64,
    SiegeWeaponWarMachine = 128,
    SiegeWeaponGolem = 256,
    Collector = 512,
    /// <summary>
    /// A bit of its own: TroopCategory.Trap is 4096 | 8192 = 12288 and does not include this 1024.
    /// </summary>
    Trap = 1024,
    Wall = 2048,
    AntiPersonnelTrap = 4096,
    AntiSiegeWeaponTrap = 8192,
}
