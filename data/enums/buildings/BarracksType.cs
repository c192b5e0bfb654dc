/*
 * Names the four barracks kinds; BuildingLevelTypeExtension.ToBarracksType yields these from a
 * building level type.
 */
namespace Varnis.Data;

public enum BarracksType
{
    Cavalry = 0,
    Infantry = 1,
    Archer = 2,
    Artillery = 3,
}
