using Engine.Timing;

namespace Varnis.Client;

/// <summary>Week-day arithmetic of the weekly schedules, over Sunday-to-Saturday weeks.</summary>
public static class DateTimeExtention
{
    /// <summary>The current UTC date at midnight.</summary>
    public static DateTime Today => DateTime.SpecifyKind(DeviceClock.UtcNow.Date, DateTimeKind.Utc);

    /// <summary>The given week day of the same week; time of day and kind kept.</summary>
    public static DateTime GetThisWeekDay(this DateTime currentDate, DayOfWeek day) =>
        currentDate.AddDays((int)day - (int)currentDate.DayOfWeek);

    public static DateTime GetNextWeekDay(this DateTime currentDate, DayOfWeek day) => currentDate.GetThisWeekDay(day).AddDays(7);

    public static DateTime GePreviousWeekDay(this DateTime currentDate, DayOfWeek day) => currentDate.GetThisWeekDay(day).AddDays(-7);
}
