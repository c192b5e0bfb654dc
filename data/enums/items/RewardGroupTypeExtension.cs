/*
 * Translates reward groups to result types by name, since the two enums are numbered apart.
 */
namespace Varnis.Data;

public static class RewardGroupTypeExtension
{
    /// <summary>
    /// Anything without an arm, such as Shield or HeroExp, becomes None without an exception, so
    /// callers must check for None.
    /// </summary>
    public static RewardResultType ToRewardResultType(this RewardGroupType groupType) => groupType switch
    {
        RewardGroupType.Hero => RewardResultType.Hero,
        RewardGroupType.Point => RewardResultType.Point,
        RewardGroupType.Stackable => RewardResultType.Stackable,
        RewardGroupType.Gem => RewardResultType.Gem,
        RewardGroupType.LordGear => RewardResultType.LordGear,
        RewardGroupType.Troop => RewardResultType.Troop,
        RewardGroupType.UserTitle => RewardResultType.UserTitle,
        _ => RewardResultType.None,
    };
}
