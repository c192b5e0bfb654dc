/*
 * Names reward groups as configured. RewardGroupTypeExtension maps some of them to
 * RewardResultType, whose numbers differ: Point is 7 here, 3 there.
 */
namespace Varnis.Data;

public enum RewardGroupType
{
    None = 0,
    CastleMigration = 1,
    Hero = 2,
    HeroExp = 3,
    HeroSquadSpeedUp = 4,
    LordAp = 5,
    LordExp = 6,
    Point = 7,
    Reconnaissance = 8,
    Shield = 9,
    Stackable = 10,
    GuardianExp = 11,
    Gem = 12,
    LordGear = 13,
    Troop = 14,
    UserTitle = 15,
}
