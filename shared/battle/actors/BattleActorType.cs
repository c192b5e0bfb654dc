namespace Varnis.Shared.Battle;

/// <summary>What one battle actor is. Plain numbers, not bits: an actor has exactly one type.</summary>
public enum BattleActorType
{
    Unknown = 0,
    InfantryLight = 1,
    InfantryHeavy = 2,
    RiderCavalry = 3,
    RiderSkyRider = 4,
    RangedMagical = 5,
    RangedArcher = 6,
    SiegeWeaponWarMachine = 7,
    SiegeWeaponGolem = 8,
    AntiPersonnelTrap = 11,
    AntiSiegeWeaponTrap = 12,
    Wall = 21,
}
