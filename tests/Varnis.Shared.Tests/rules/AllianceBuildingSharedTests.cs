/*
 * Checks the build and unbuild speeds of AllianceBuildingShared against worked figures, with fixed
 * option values standing for the bonuses and resistance.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Rules;

/// <summary>
/// The build figures fit 4 * log2(weight) + 3, times one plus the bonus: 4 * 5 + 3 = 23, and 23 *
/// 1.5 = 34.5. When pulling down, resistance is subtracted from the bonus: 22 * (1 + 0.5 - 0.25) =
/// 27.5.
/// </summary>
public sealed class AllianceBuildingSharedTests
{
    // Troops of tier 2: 16 of them weigh 32 (log2 5), 8 weigh 16 (log2 4); none build nothing.
    [Theory]
    [InlineData(16, 0f, 23f)]
    [InlineData(16, 0.5f, 34.5f)]
    [InlineData(8, 0f, 19f)]
    [InlineData(0, 1f, 0f)]
    public void Building_speed_grows_with_the_log_of_the_tier_weighted_troops_and_the_builders_bonus(long count, float bonus, float speed) =>
        Assert.Equal(speed, AllianceBuildingShared.GetBuildSpeed(Troops(count), new FixedOptions((OptionType.BaseAllianceBuildingBuildSpeedPercent, bonus))), 3);

    // 32 weighted troops: 3.8 * 5 + 3 = 22; the defender's resistance can cut it to a hundredth, no further.
    [Theory]
    [InlineData(0f, 0f, 22f)]
    [InlineData(0.5f, 0.25f, 27.5f)]
    [InlineData(0f, 5f, 0.22f)]
    public void Pulling_down_is_slowed_by_the_defenders_resistance_down_to_a_hundredth(float speedBonus, float resist, float speed) =>
        Assert.Equal(speed, AllianceBuildingShared.GetUnbuildSpeed(Troops(16), new FixedOptions((OptionType.BaseAllianceBuildingUnbuildSpeedPercent, speedBonus)), new FixedOptions((OptionType.BaseAllianceBuildingUnbuildResistPercent, resist))), 3);

    /// <summary>
    /// A count of 0 still yields one entry, so that case tests a zero weight, not an empty array.
    /// </summary>
    private static (DivisionTroop, TroopData)[] Troops(long count) => [(new DivisionTroop { Count = count, DataKey = 1 }, new TroopData { Key = 1, Tier = 2 })];
}
