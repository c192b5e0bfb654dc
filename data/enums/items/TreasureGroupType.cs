/*
 * Names treasure groups alphabetically; the numbers differ from ResourceType, where Food is 1, so
 * do not cast.
 */
namespace Varnis.Data;

public enum TreasureGroupType
{
    Food = 0,
    Iron = 1,
    Stone = 2,
    Wood = 3,
}
