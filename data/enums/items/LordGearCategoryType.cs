/*
 * Sorts lord gear into combat, economy and armaments; Combat is the default.
 */
namespace Varnis.Data;

public enum LordGearCategoryType
{
    Combat = 0,
    Economy = 1,
    Armaments = 2,
}
