/*
 * Names skill targets by troop kind or tribe; the default is Bunker, while All is 1.
 */
namespace Varnis.Data;

public enum SkillTargetType
{
    Bunker = 0,
    All = 1,
    Swordsman = 2,
    Archer = 3,
    Cavalry = 4,
    Artilleryman = 5,
    Elf = 6,
    Human = 7,
    Giant = 8,
    Dwarf = 9,
}
