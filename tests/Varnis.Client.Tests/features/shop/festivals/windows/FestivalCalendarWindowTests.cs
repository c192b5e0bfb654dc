/*
 * Checks the festival calendar: its list of running festivals, its week pages with a bar for each
 * festival shown, and the windows opened from them. The constructor writes four festivals into the
 * tables, creates them on the host and publishes, so a test only has to call Open and, for another
 * week, Go. Both step time afterwards, because rows and bars are read only once drawn. The
 * selection passes through static state in UiParameterContainer: SelectedFestival is read on
 * opening, and Festival holds the one whose window is shown.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Festivals.Windows;

/// <summary>
/// On Friday 2026-05-01 12:00 UTC (the week of Sunday 04-26): point festivals 23 (Hot, this Monday to Saturday),
/// 22 (Special, from 04-20 to 05-20), 21 (Hot, next Monday on, not begun) and 24 (Holiday, ended 04-25).
/// </summary>
public sealed class FestivalCalendarWindowTests : IDisposable
{
    private readonly FestivalHost _host = new(windows: true);
    private readonly Festival _thisWeek;
    private readonly Festival _month;
    private readonly Festival _nextWeek;

    public FestivalCalendarWindowTests()
    {
        var tables = _host.Items.Tables;
        TableRows.Import(
            tables.Festival,
            Row(21, 121, FestivalCategoryType.Hot, 2),
            Row(22, 122, FestivalCategoryType.Special, 1),
            Row(23, 123, FestivalCategoryType.Hot, 1),
            Row(24, 124, FestivalCategoryType.Holiday, 1));
        // Kinds 121 to 124 hold the running times of festivals 21 to 24, joined by the second
        // argument of Row. At 05-01 12:00 kinds 122 and 123 are running, 121 is still to come and
        // 124 is over; the rows, bars and counts expected below rest on this.
        TableRows.Import(
            tables.PointFestival,
            Kind(121, new DateTime(2026, 5, 4), new DateTime(2026, 5, 9, 23, 59, 59)),
            Kind(122, new DateTime(2026, 4, 20), new DateTime(2026, 5, 20)),
            Kind(123, new DateTime(2026, 4, 27), new DateTime(2026, 5, 2, 23, 59, 59)),
            Kind(124, new DateTime(2026, 4, 20), new DateTime(2026, 4, 25)));
        _nextWeek = _host.Festival(21, 921);
        _month = _host.Festival(22, 922);
        _thisWeek = _host.Festival(23, 923);
        _host.Festival(24, 924);
        // The selection is static and one test sets it, so it is cleared here; left over, it would
        // make the calendar open on a festival and not on its week.
        UiParameterContainer.SelectedFestival = null;
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A bar is cut to the week of 04-26 to 05-02 and counts each day it touches. Monday to
    /// Saturday gives 6, a month-long run gives Sunday and 7, and four hours on Friday give 1. A
    /// start on Saturday at 23:00 still counts as 1, though the run goes on into the next week. A
    /// run that ended before the week gives Sunday and 0.
    /// </summary>
    [Theory]
    [InlineData("2026-04-27T00:00:00", "2026-05-02T23:59:59", DayOfWeek.Monday, 6)]
    [InlineData("2026-04-20T00:00:00", "2026-05-20T00:00:00", DayOfWeek.Sunday, 7)]
    [InlineData("2026-05-01T10:00:00", "2026-05-01T14:00:00", DayOfWeek.Friday, 1)]
    [InlineData("2026-05-02T23:00:00", "2026-05-09T00:00:00", DayOfWeek.Saturday, 1)]
    [InlineData("2026-04-20T00:00:00", "2026-04-25T00:00:00", DayOfWeek.Sunday, 0)]
    public void ABar_StartsUnderItsFirstDayInTheWeek_AndSpansItsDaysThere(string begin, string end, DayOfWeek first, int days)
    {
        // The 250 milliseconds show that only hours, minutes and seconds are replaced: both ends
        // of the period keep the fraction of the time passed in.
        var period = FestivalCalendarWindow.ConvertToPeriod(new DateTime(2026, 5, 1, 12, 0, 0, 250, DateTimeKind.Utc));

        Assert.Equal((new DateTime(2026, 4, 26, 0, 0, 0, 250, DateTimeKind.Utc), new DateTime(2026, 5, 2, 23, 59, 59, 250, DateTimeKind.Utc)), period);
        Assert.Equal((first, days), FestivalCalendarProgressBarEntry.Span(Utc(begin), Utc(end), period));
    }

    /// <summary>
    /// Four colours take turns, so index 4 comes round to the colour of index 0.
    /// </summary>
    [Fact]
    public void BarColours_FollowTheRunningIndex_TheFifthTakingTheFirstsColour()
    {
        Assert.Equal(FestivalCalendarProgressBarEntry.BarColor(0), FestivalCalendarProgressBarEntry.BarColor(4));
        Assert.Equal(Color.FromBytes(0xFF, 0x5D, 0x00), FestivalCalendarProgressBarEntry.BarColor(1));
    }

    [Fact]
    public void TheList_ShowsRunningFestivalsByCategory_AndTheWeek_TheirBarsWithARunningIndex()
    {
        var calendar = Open();

        Assert.True(calendar.CalenderSelected);
        // Festival 21 has not begun and 24 has ended, so neither has a row. Hot comes before
        // Special, though 22 was created before 23.
        Assert.Equal([_thisWeek, _month], calendar.EventRows.Select(static row => row.Festival));
        Assert.Equal(["Hot", "Special"], Categories(calendar, FestivalCalendarWindow.Events));
        Assert.Equal([(_thisWeek, 0), (_month, 1)], calendar.Bars.Select(static bar => (bar.Festival, bar.ProgressBarIndex)));
        var bar = calendar.Bars[0];
        // The bar hangs under the day it starts on, and of the seven bars by length only the one
        // for its six days is lit.
        Assert.Equal("sys_monday", bar.Find(FestivalCalendarProgressBarEntry.Bars)!.Parent!.Name);
        Assert.Equal(["sys_bar_6"], Enumerable.Range(1, 7).Select(FestivalCalendarProgressBarEntry.BarName).Where(name => bar.Find(name)!.ActiveSelf));
    }

    /// <summary>
    /// The grey number is also the index of the first day not past: on Friday, index 5, Sunday to
    /// Thursday are grey and today is not. The next week has no past days and the previous week has
    /// seven. Each outer page hides the button leading further out, so the pages reach one week
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(FestivalCalendarWindow.PageType.Current, 5, "friday")]
    [InlineData(FestivalCalendarWindow.PageType.Next, 0, null)]
    [InlineData(FestivalCalendarWindow.PageType.Previous, 7, null)]
    public void DayLabels_GreyTheDaysPast_AndOnlyTheCurrentWeekShowsTodaysBand(FestivalCalendarWindow.PageType page, int grey, string? band)
    {
        var calendar = Open();
        Go(calendar, page);

        Assert.Equal(page, calendar.Page);
        var colours = FestivalCalendarWindow.DayLabels.Select(name => calendar.Find<TextLabel>(name)!.Color).ToList();
        Assert.Equal(Enumerable.Range(0, 7).Select(day => day < grey ? FestivalCalendarWindow.PastDay : Color.White), colours);
        Assert.Equal(band is null ? [] : ["sys_band_" + band], Enum.GetValues<DayOfWeek>().Select(FestivalCalendarWindow.BandName).Where(name => calendar.Find(name)!.ActiveSelf));
        Assert.Equal(page != FestivalCalendarWindow.PageType.Next, calendar.Find(FestivalCalendarWindow.NextWeekButton)!.ActiveSelf);
        Assert.Equal(page != FestivalCalendarWindow.PageType.Previous, calendar.Find(FestivalCalendarWindow.PreviousWeekButton)!.ActiveSelf);
    }

    [Fact]
    public void TheWeekPages_ShowOnlyFestivalsNotEnded_AndAChangeRedrawsTheSameWeek()
    {
        var calendar = Open();
        Go(calendar, FestivalCalendarWindow.PageType.Previous);

        // 24 ran in that week but has ended.
        Assert.Equal([_month], calendar.Bars.Select(static bar => bar.Festival));
        // Two moves are needed, since each click goes one week: from the previous week to the
        // current one, then to the next.
        Go(calendar, FestivalCalendarWindow.PageType.Next);

        Go(calendar, FestivalCalendarWindow.PageType.Next);
        // Shout announces a change in the festivals. The redraw must keep the page, which the
        // period's start on Sunday 05-03 confirms; a fall back to the current week would give
        // 04-26.
        _host.Managers.FestivalManager.Shout();
        _host.StepSeconds(0.1f);

        Assert.Equal([_nextWeek, _month], calendar.Bars.Select(static bar => bar.Festival));
        Assert.Equal(new DateTime(2026, 5, 3), calendar.Bars[0].Period.Start.Date);
    }

    [Fact]
    public void SelectingAFestival_OpensItsWindowOverTheCalendar_MarksItSeen_AndBackReturnsBeforeClosing()
    {
        var calendar = Open();
        // The two running festivals are both new. Opening one marks it seen, so the count drops to
        // 1 below.
        Assert.Equal("2", Text(calendar, FestivalCalendarWindow.AlarmCount));

        calendar.EventRows[0].Click(FestivalEntry.ToggleButton);
        _host.StepSeconds(1.1f);

        Assert.False(calendar.CalenderSelected);
        Assert.True(UiSystem.Instance!.IsVisible<PointFestivalPopup>());
        Assert.Same(_thisWeek, UiParameterContainer.Festival);
        Assert.False(Configuration.IsNewFestival(_thisWeek.Record.InstanceId));
        Assert.Equal("1", Text(calendar, FestivalCalendarWindow.AlarmCount));
        Assert.Equal([true, false], calendar.EventRows.Select(static row => row.Selected));

        // A change redraws the rows, and the selection must outlast that.
        _host.Managers.FestivalManager.Shout();
        _host.StepSeconds(0.1f);
        Assert.Equal([true, false], calendar.EventRows.Select(static row => row.Selected));

        // Back works in two stages: from the festival's window it returns to the calendar page,
        // and only from there does it close the calendar, together with the ranking button.
        UiSystem.Instance.All.OfType<PointFestivalPopup>().Single(static w => w.IsOpen).Back();
        Assert.True(calendar.CalenderSelected);
        Assert.False(UiSystem.Instance.IsVisible<PointFestivalPopup>());

        calendar.Back();
        Assert.False(UiSystem.Instance.IsVisible<FestivalCalendarWindow>());
        Assert.False(UiSystem.Instance.IsVisible<LordRankingButtonInPopup>());
    }

    [Fact]
    public void AFestivalHandedOver_OpensTheCalendarOnIt()
    {
        // Must be set before Open. Rows stand in the order 23, 22, so the second one is expected
        // to be selected.
        UiParameterContainer.SelectedFestival = _month;
        var calendar = Open();

        Assert.False(calendar.CalenderSelected);
        Assert.Equal([false, true], calendar.EventRows.Select(static row => row.Selected));
        Assert.Same(_month, UiParameterContainer.Festival);
        Assert.True(UiSystem.Instance!.IsVisible<LordRankingButtonInPopup>());
    }

    [Fact]
    public void TheBarOfAFestivalNotBegun_OpensItsSchedule_AndMarksNothingSeen()
    {
        var calendar = Open();
        Go(calendar, FestivalCalendarWindow.PageType.Next);

        // Festival 21 runs Monday 05-04 to Saturday 05-09, so its lit bar is the one for six days,
        // and that is the one to click.
        calendar.Bars[0].Click(FestivalCalendarProgressBarEntry.BarName(6));
        _host.StepSeconds(0.1f);

        var schedule = UiSystem.Instance!.All.OfType<FestivalScheduleDescPopup>().Single(static w => w.IsOpen);
        Assert.Same(_nextWeek, schedule.Festival);
        Assert.False(schedule.Find(FestivalScheduleDescPopup.GoButton)!.ActiveSelf);
        Assert.True(Configuration.IsNewFestival(_nextWeek.Record.InstanceId));
        Assert.True(calendar.CalenderSelected);
    }

    /// <summary>
    /// AssumeUniversal reads a text without an offset as UTC, and AdjustToUniversal keeps the
    /// result in UTC; without the second, Parse would convert it to the machine's local time.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    private static string Row(long key, long kind, FestivalCategoryType category, long priority) => TableRows.Row<FestivalData>(
        key,
        $"<Category>{category}</Category><FestivalType>PointFestival</FestivalType><FestivalTypeDataKeys><long>{kind}</long></FestivalTypeDataKeys><SortPriority>{priority}</SortPriority>");

    private static string Kind(long key, DateTime begin, DateTime end) => TableRows.Row<PointFestivalData>(
        key,
        $"<BeginTime>{Iso(begin)}</BeginTime><EndTime>{Iso(end)}</EndTime>");

    /// <summary>
    /// The dates above carry no kind. Marking them UTC makes the "o" format end in Z, so the table
    /// does not read them as local or unspecified time.
    /// </summary>
    private static string Iso(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private static List<string> Categories(FestivalCalendarWindow calendar, string list) =>
        [.. calendar.List.GetListedEntries<FestivalCategoryEntry>(list).Select(static row => row.Find<TextLabel>(FestivalCategoryEntry.TitleText)!.Text)];

    private FestivalCalendarWindow Open()
    {
        var calendar = UiSystem.Instance!.Open<FestivalCalendarWindow>()!;
        _host.StepSeconds(0.1f);
        return calendar;
    }

    /// <summary>
    /// Current has no case: it clicks nothing and only steps time, so it stays on the page already
    /// shown and does not lead back to the current week.
    /// </summary>
    private void Go(FestivalCalendarWindow calendar, FestivalCalendarWindow.PageType page)
    {
        switch (page)
        {
            case FestivalCalendarWindow.PageType.Next:
                calendar.Click(FestivalCalendarWindow.NextWeekButton);
                break;
            case FestivalCalendarWindow.PageType.Previous:
                calendar.Click(FestivalCalendarWindow.PreviousWeekButton);
                break;
        }

        _host.StepSeconds(0.1f);
    }
}
