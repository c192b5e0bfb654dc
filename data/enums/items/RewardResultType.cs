/*
 * Names the kinds of reward result; RewardResultTypeExtension maps them back to RewardGroupType by
 * name.
 */
namespace Varnis.Data;

public enum RewardResultType
{
    None = 0,
    AllianceResearchExp = 1,
    Hero = 2,
    Point = 3,
    PremiumStackable = 4,
    Stackable = 5,
    LordExp = 6,
    LordGear = 7,
    Gem = 8,
    Troop = 9,
    UserTitle = 10,
}
