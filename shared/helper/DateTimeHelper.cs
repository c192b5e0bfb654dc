using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.Helper;

/// <summary>
/// Week and festival dates. Results keep the kind of the given date. Day offsets use the remainder with
/// the sign of the dividend, as the server does: a Sunday (day 0) before Monday gives -1, not 6.
/// </summary>
public static class DateTimeHelper
{
    private const int FestivalPointRuleDays = 6;

    public static DateTime AddWeeks(DateTime dateTime, int numberOfWeeks) => dateTime.AddDays(7 * numberOfWeeks);

    /// <summary>The Monday of the week for Monday to Saturday; for a Sunday, the next day.</summary>
    public static DateTime GetMondayDate(DateTime value) =>
        value.Date.AddDays(-(((int)value.DayOfWeek - 1) % 7));

    public static DateTime GetNextDayOfWeek(DateTime value, DayOfWeek startOfWeek) =>
        value.Date.AddDays(-(((int)value.DayOfWeek - (int)startOfWeek) % 7)).AddDays(7);

    /// <summary>The Sunday after the date; for a Sunday, a week later.</summary>
    public static DateTime GetNextSundayDate(DateTime value) =>
        value.Date.AddDays(-((int)value.DayOfWeek % 7)).AddDays(7);

    /// <summary>The given weekday of the date's week (Sunday first) at the time of day written in <paramref name="time"/>.</summary>
    public static DateTime Combine(DateTime value, DayOfWeek dayOfWeek, string time) =>
        value.Date.AddDays(dayOfWeek - value.DayOfWeek) + DateTime.Parse(time, CultureInfo.InvariantCulture).TimeOfDay;

    /// <summary>The point rule of the festival day that holds <paramref name="value"/>; 0 outside the six rule days.</summary>
    public static long GetFestivalPointRuleKey(
        DateTime value, DateTime festivalBeginTime, BiweeklyPointFestivalData biweeklyPointFestivalData)
    {
        var day = (value.Date - festivalBeginTime.Date).Days;
        if (day is < 0 or >= FestivalPointRuleDays)
        {
            return 0;
        }

        return day switch
        {
            0 => biweeklyPointFestivalData.MondayRuleKey,
            1 => biweeklyPointFestivalData.TuesdayRuleKey,
            2 => biweeklyPointFestivalData.WednesdayRuleKey,
            3 => biweeklyPointFestivalData.ThursdayRuleKey,
            _ => biweeklyPointFestivalData.FridayAndSaturdayRuleKey,
        };
    }
}
