/*
 * Pins weekday arithmetic to one fixed Wednesday, and today's date to the clock of a headless
 * host, so no result depends on the real date.
 */
namespace Varnis.Client.Tests.Helpers;

public sealed class DateTimeExtentionTests
{
    // 2026-03-11 is a Wednesday.
    private static readonly DateTime Wednesday = new(2026, 3, 11, 15, 30, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(DayOfWeek.Sunday, 8)]
    [InlineData(DayOfWeek.Wednesday, 11)]
    [InlineData(DayOfWeek.Saturday, 14)]
    public void ThisNextAndPreviousWeekDay_StayInTheSundayToSaturdayWeek(DayOfWeek day, int expectedDay)
    {
        // Weeks run Sunday to Saturday: from Wednesday 11, Sunday is three days back (8) and
        // Saturday three ahead (14), with time and kind kept.
        var thisWeek = Wednesday.GetThisWeekDay(day);

        Assert.Equal(new DateTime(2026, 3, expectedDay, 15, 30, 0, DateTimeKind.Utc), thisWeek);
        Assert.Equal(DateTimeKind.Utc, thisWeek.Kind);
        Assert.Equal(thisWeek.AddDays(7), Wednesday.GetNextWeekDay(day));
        Assert.Equal(thisWeek.AddDays(-7), Wednesday.GePreviousWeekDay(day));
    }

    [Fact]
    public void Today_IsTheDeviceClocksUtcDateAtMidnight()
    {
        using var host = new global::Engine.Hosting.HeadlessHost();
        // Thirty hours on must fall within 2 January, whatever the hour, because Today drops the
        // time.
        host.DeviceTime.Advance(TimeSpan.FromHours(30));

        Assert.Equal(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc), DateTimeExtention.Today);
        Assert.Equal(DateTimeKind.Utc, DateTimeExtention.Today.Kind);
    }
}
