/*
 * Pins the daily VIP gift: whether it can be taken, the extra for consecutive days, the day count
 * and the countdown. They all turn on the UTC calendar date, not on 24 hours having passed, so one
 * second across midnight opens a new day.
 */
using System.Globalization;

namespace Varnis.Shared.Tests.Rules;

public sealed class VipDailyRulesTests
{
    private static DateTime At(string time) => DateTime.SpecifyKind(DateTime.Parse(time, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    /// <summary>
    /// A last time on a future date keeps the gift closed, and the default date, meaning never
    /// taken, opens it.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 23:59:59", "2026-03-04 00:00:00", false)]
    [InlineData("2026-03-05 00:00:00", "2026-03-04 23:59:59", true)]
    [InlineData("2026-03-04 08:00:00", "0001-01-01 00:00:00", true)]
    [InlineData("2026-03-04 08:00:00", "2026-03-06 00:00:00", false)]
    public void AGift_IsAvailableOnALaterUtcDate(string now, string last, bool available) =>
        Assert.Equal(available, VipDailyRules.Available(At(now), At(last)));

    /// <summary>
    /// The product must not wrap before the cap is applied: int.MaxValue days at int.MaxValue each
    /// still give 150. Negative days give 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 150, 150)]
    [InlineData(3, 20, 150, 60)]
    [InlineData(0, 20, 150, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 150, 150)]
    [InlineData(-2, 20, 150, 0)]
    [InlineData(5, 20, 0, 0)]
    public void TheDaysInARowExtra_IsCapped(int days, int perDay, int cap, long extra) =>
        Assert.Equal(extra, VipDailyRules.ContinuousBonus(days, perDay, cap));

    /// <summary>
    /// Taken yesterday, a count of 4 becomes 5; a gap of two dates restarts it at 1.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 09:00", "2026-03-04 23:00", 4, 5)]
    [InlineData("2026-03-06 09:00", "2026-03-04 23:00", 4, 1)]
    [InlineData("2026-03-05 09:00", "0001-01-01 00:00", 0, 1)]
    public void TheCountedDays_RunOnOnlyFromYesterday(string now, string last, int count, int next) =>
        Assert.Equal(next, VipDailyRules.NextCount(At(now), At(last), count));

    /// <summary>
    /// Midnight itself already belongs to the new day, so a full 86,400 seconds remain.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 23:59:59", 1)]
    [InlineData("2026-03-04 00:00:00", 86_400)]
    public void TheCountdown_RunsToTheNextUtcMidnight(string now, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), VipDailyRules.UntilNextDay(At(now)));
}
