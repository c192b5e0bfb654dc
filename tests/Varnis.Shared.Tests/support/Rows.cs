/*
 * Makes troop and trap rows with small default stats, so a test states only the values it is
 * about. Fields not set here, such as costs, keep their defaults.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Support;

internal static class Rows
{
    public static TroopData Troop(long key, TroopType type, int tier = 1, int attack = 10, int defense = 0, int life = 10, int power = 1) => new()
    {
        Key = key,
        TroopType = type,
        TroopCategory = CategoryOf(type),
        Tier = tier,
        AttackPower = attack,
        DefensePower = defense,
        Life = life,
        Power = power,
    };

    /// <summary>
    /// Keeps category and type consistent in rows built here. A type not listed falls to None, so a
    /// new one needs an arm.
    /// </summary>
    public static TroopCategory CategoryOf(TroopType type) => type switch
    {
        TroopType.InfantryLight or TroopType.InfantryHeavy => TroopCategory.Infantry,
        TroopType.RiderCavalry or TroopType.RiderSkyRider => TroopCategory.Rider,
        TroopType.RangedMagical or TroopType.RangedArcher => TroopCategory.Ranged,
        TroopType.SiegeWeaponWarMachine or TroopType.SiegeWeaponGolem => TroopCategory.SiegeWeapon,
        TroopType.AntiPersonnelTrap or TroopType.AntiSiegeWeaponTrap => TroopCategory.Trap,
        _ => TroopCategory.None,
    };
}
