/*
 * Names lord gear parts; there is no empty member, so unset reads as Weapon.
 */
namespace Varnis.Data;

public enum LordGearPartType
{
    Weapon = 0,
    Armor = 1,
    Head = 2,
    Shoes = 3,
    Amulet = 4,
    Ring = 5,
}
