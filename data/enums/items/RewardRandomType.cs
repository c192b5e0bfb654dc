/*
 * Names random reward kinds; Point is 4 here but 7 in RewardGroupType, so map by name.
 */
namespace Varnis.Data;

public enum RewardRandomType
{
    None = 0,
    Random = 1,
    Hero = 2,
    Stackable = 3,
    Point = 4,
    Gem = 5,
    LordGear = 6,
    LordExp = 7,
    Troop = 8,
    UserTitle = 9,
}
