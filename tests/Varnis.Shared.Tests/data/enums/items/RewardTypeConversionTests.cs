/*
 * Checks the conversions between reward group kinds and reward result kinds in both directions. A
 * kind with no counterpart becomes None instead of throwing, so a caller cannot tell an unmapped
 * kind from a real None by the result alone. The two directions are not exact inverses, which is
 * why each has its own table.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class RewardTypeConversionTests
{
    /// <summary>
    /// Seven kinds convert to the member of the same name; the remaining rows, among them the
    /// undefined value 99, end as None. LordExp is one of these, although RewardResultType has a
    /// LordExp of its own.
    /// </summary>
    [Theory]
    [InlineData(RewardGroupType.Hero, RewardResultType.Hero)]
    [InlineData(RewardGroupType.Point, RewardResultType.Point)]
    [InlineData(RewardGroupType.Stackable, RewardResultType.Stackable)]
    [InlineData(RewardGroupType.Gem, RewardResultType.Gem)]
    [InlineData(RewardGroupType.LordGear, RewardResultType.LordGear)]
    [InlineData(RewardGroupType.Troop, RewardResultType.Troop)]
    [InlineData(RewardGroupType.UserTitle, RewardResultType.UserTitle)]
    [InlineData(RewardGroupType.None, RewardResultType.None)]
    [InlineData(RewardGroupType.CastleMigration, RewardResultType.None)]
    [InlineData(RewardGroupType.HeroExp, RewardResultType.None)]
    [InlineData(RewardGroupType.HeroSquadSpeedUp, RewardResultType.None)]
    [InlineData(RewardGroupType.LordAp, RewardResultType.None)]
    [InlineData(RewardGroupType.LordExp, RewardResultType.None)]
    [InlineData(RewardGroupType.Reconnaissance, RewardResultType.None)]
    [InlineData(RewardGroupType.Shield, RewardResultType.None)]
    [InlineData(RewardGroupType.GuardianExp, RewardResultType.None)]
    [InlineData((RewardGroupType)99, RewardResultType.None)]
    public void GroupKindToResultKind(RewardGroupType group, RewardResultType expected)
    {
        Assert.Equal(expected, group.ToRewardResultType());
    }

    /// <summary>
    /// This direction also converts LordExp, so a round trip loses it: result LordExp gives group
    /// LordExp, and that group gives result None. AllianceResearchExp and PremiumStackable go
    /// straight to None.
    /// </summary>
    [Theory]
    [InlineData(RewardResultType.Hero, RewardGroupType.Hero)]
    [InlineData(RewardResultType.Point, RewardGroupType.Point)]
    [InlineData(RewardResultType.Stackable, RewardGroupType.Stackable)]
    [InlineData(RewardResultType.LordExp, RewardGroupType.LordExp)]
    [InlineData(RewardResultType.LordGear, RewardGroupType.LordGear)]
    [InlineData(RewardResultType.Gem, RewardGroupType.Gem)]
    [InlineData(RewardResultType.Troop, RewardGroupType.Troop)]
    [InlineData(RewardResultType.UserTitle, RewardGroupType.UserTitle)]
    [InlineData(RewardResultType.None, RewardGroupType.None)]
    [InlineData(RewardResultType.AllianceResearchExp, RewardGroupType.None)]
    [InlineData(RewardResultType.PremiumStackable, RewardGroupType.None)]
    [InlineData((RewardResultType)99, RewardGroupType.None)]
    public void ResultKindToGroupKind(RewardResultType result, RewardGroupType expected)
    {
        Assert.Equal(expected, result.ToRewardGroupType());
    }
}
