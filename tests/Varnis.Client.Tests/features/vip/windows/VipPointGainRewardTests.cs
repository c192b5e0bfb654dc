/*
 * Checks the two day-count formulas behind the VIP point reward window, without opening it.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Vip.Windows;

public sealed class VipPointGainRewardTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(8, 7)]
    public void TheDaysInARow_BeforeTodayAreOneLessThanCounted_NeverBelowZero(int counted, int shown) =>
        Assert.Equal(shown, VipPointGainReward.DaysBefore(counted));

    /// <summary>
    /// The extra is counted * perDay, at most cap: 8 * 5 = 40 is cut to 30, giving 40 with the
    /// daily 10. A cap of 0 leaves no extra.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 5, 30, 40)]
    [InlineData(2, 10, 5, 30, 20)]
    [InlineData(0, 10, 5, 30, 10)]
    [InlineData(8, 10, 5, 0, 10)]
    public void TomorrowsPoints_AreTheDailyPoints_AndTheCappedExtraOfTheDaysCountedSoFar(int counted, int daily, int perDay, int cap, long tomorrow) =>
        Assert.Equal(tomorrow, VipPointGainReward.Tomorrow(counted, daily, perDay, cap));
}
