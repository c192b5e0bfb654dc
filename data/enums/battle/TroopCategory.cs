namespace Varnis.Data;

/// <summary>Groups of troop kinds; each value is the union of its <see cref="TroopType"/> bits.</summary>
[Flags]
public enum TroopCategory
{
    None = 0,
    Infantry = (int)TroopType.InfantryLight | (int)TroopType.InfantryHeavy,
    Rider = (int)TroopType.RiderCavalry | (int)TroopType.RiderSkyRider,
    Ranged = (int)TroopType.RangedMagical | (int)TroopType.RangedArcher,
    SiegeWeapon = (int)TroopType.SiegeWeaponWarMachine | (int)TroopType.SiegeWeaponGolem,
    CombatTroops = Infantry | Rider | Ranged,
    Army = CombatTroops | SiegeWeapon,
    Trap = (int)TroopType.AntiPersonnelTrap | (int)TroopType.AntiSiegeWeaponTrap,
}
