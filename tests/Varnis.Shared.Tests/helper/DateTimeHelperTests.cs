/*
 * Pins the date arithmetic of DateTimeHelper on days around Sunday 2024-03-10, where the week
 * turns. Day builds both inputs and expected values as UTC, so each theory row is plain text. The
 * cases show that the helper's methods do not treat Sunday alike: it leads to the following Monday
 * in one and opens the week in another.
 */
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class DateTimeHelperTests
{
    /// <summary>
    /// Parsing these texts gives no kind, so UTC is stamped on without moving the clock time. The
    /// invariant culture keeps the result independent of the machine.
    /// </summary>
    private static DateTime Day(string date) => DateTime.SpecifyKind(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

    // 2024-03-10 is a Sunday.
    [Theory]
    [InlineData("2024-03-11 08:30", "2024-03-11")]
    [InlineData("2024-03-13 23:59", "2024-03-11")]
    [InlineData("2024-03-16 12:00", "2024-03-11")]
    [InlineData("2024-03-10 12:00", "2024-03-11")]
    public void MondayIsTheWeeksAndTheNextDayForASunday(string value, string monday)
    {
        var result = DateTimeHelper.GetMondayDate(Day(value));

        Assert.Equal(Day(monday), result);
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, result.Kind);
    }

    [Theory]
    [InlineData("2024-03-10 12:00", "2024-03-17")]
    [InlineData("2024-03-11 00:00", "2024-03-17")]
    [InlineData("2024-03-16 23:00", "2024-03-17")]
    public void TheNextSundayIsAlwaysAhead(string value, string sunday)
    {
        // A Sunday gives the one after it, 10 to 17 March, never itself.
        Assert.Equal(Day(sunday), DateTimeHelper.GetNextSundayDate(Day(value)));
    }

    // The remainder keeps the dividend's sign: a start after the date's weekday lands up to two weeks on.
    [Theory]
    [InlineData("2024-03-13 10:00", DayOfWeek.Monday, "2024-03-18")]
    [InlineData("2024-03-13 10:00", DayOfWeek.Wednesday, "2024-03-20")]
    [InlineData("2024-03-13 10:00", DayOfWeek.Friday, "2024-03-22")]
    [InlineData("2024-03-10 10:00", DayOfWeek.Saturday, "2024-03-23")]
    public void TheNextDayOfWeekCountsFromTheDatesWeekday(string value, DayOfWeek start, string expected)
    {
        // The expected dates follow (start - weekday) % 7 + 7 days. From Wednesday (3), Monday (1)
        // gives -2 + 7 = 5 days, the 18th, and Friday (5) gives 2 + 7 = 9 days, the 22nd.
        Assert.Equal(Day(expected), DateTimeHelper.GetNextDayOfWeek(Day(value), start));
    }

    [Theory]
    [InlineData("2024-03-13 10:00", DayOfWeek.Friday, "18:30", "2024-03-15 18:30")]
    [InlineData("2024-03-13 10:00", DayOfWeek.Sunday, "00:00:05", "2024-03-10 00:00:05")]
    [InlineData("2024-03-10 10:00", DayOfWeek.Saturday, "9:00", "2024-03-16 09:00")]
    public void CombinePlacesATimeOnAWeekdayOfTheSameWeek(string value, DayOfWeek day, string time, string expected)
    {
        // The week starts on Sunday here, so asking for Sunday from Wednesday the 13th goes back
        // to the 10th. The given time replaces the date's own.
        Assert.Equal(Day(expected), DateTimeHelper.Combine(Day(value), day, time));
    }

    [Theory]
    [InlineData("2024-03-09 10:00", -2)]
    [InlineData("2024-03-13 00:00", 2)]
    public void WeeksAreSevenDays(string value, int weeks)
    {
        // Negative counts go back: two weeks before 9 March is 24 February, across the leap day.
        Assert.Equal(Day(value).AddDays(7 * weeks), DateTimeHelper.AddWeeks(Day(value), weeks));
    }

    [Theory]
    [InlineData("2024-03-10 23:00", 0L)]
    [InlineData("2024-03-11 00:00", 1L)]
    [InlineData("2024-03-11 23:59", 1L)]
    [InlineData("2024-03-12 01:00", 2L)]
    [InlineData("2024-03-13 01:00", 3L)]
    [InlineData("2024-03-14 01:00", 4L)]
    [InlineData("2024-03-15 01:00", 5L)]
    [InlineData("2024-03-16 22:00", 5L)]
    [InlineData("2024-03-17 00:00", 0L)]
    public void FestivalDaysPickTheirPointRules(string value, long rule)
    {
        var festival = new BiweeklyPointFestivalData
        {
            MondayRuleKey = 1, TuesdayRuleKey = 2, WednesdayRuleKey = 3, ThursdayRuleKey = 4, FridayAndSaturdayRuleKey = 5,
        };

        // The festival date is Monday at 20:00, yet Monday 00:00 already gives rule 1, so its time
        // of day does not count. Friday and Saturday share rule 5, and the Sundays on either side
        // give 0.
        Assert.Equal(rule, DateTimeHelper.GetFestivalPointRuleKey(Day(value), Day("2024-03-11 20:00"), festival));
    }
}
