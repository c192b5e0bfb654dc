/*
 * Translates reward results to reward groups by name, since the numbers differ: Gem is 8 here and
 * 12 there.
 */
namespace Varnis.Data;

public static class RewardResultTypeExtension
{
    /// <summary>
    /// PremiumStackable and AllianceResearchExp have no arm and give None, as does an undefined
    /// number; nothing throws.
    /// </summary>
    public static RewardGroupType ToRewardGroupType(this RewardResultType resultType) => resultType switch
    {
        RewardResultType.Hero => RewardGroupType.Hero,
        RewardResultType.Point => RewardGroupType.Point,
        RewardResultType.Stackable => RewardGroupType.Stackable,
        RewardResultType.LordExp => RewardGroupType.LordExp,
        RewardResultType.LordGear => RewardGroupType.LordGear,
        RewardResultType.Gem => RewardGroupType.Gem,
        RewardResultType.Troop => RewardGroupType.Troop,
        RewardResultType.UserTitle => RewardGroupType.UserTitle,
        _ => RewardGroupType.None,
    };
}
