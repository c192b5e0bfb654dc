/*
 * Rebuilds two row lists on each redraw: the manager's festival entries, and a calendar of bars
 * for one week. Activation returns to the current week, then selects the festival preset in
 * UiParameterContainer or shows the calendar. Clicks on rows and bars lead to T_OnSelect, which
 * hides the calendar, marks the matching row and opens the popup for the festival's type;
 * SetActiveCalendar(true) undoes this. The choice is stored only in the controls, as the frame's
 * active state and the rows' Selected flags, so it must be read before the rows are cleared.
 */
using System.Globalization;
using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>
/// The festivals' hub: the listed festivals by category on the left and, on the right, either a week of bars or the
/// chosen festival's own window over it. The selection survives every redraw; the week is this, the next or the last.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("festival_calendar_popup")]
public sealed class FestivalCalendarWindow : MainUiBehaviour
{
    public const string Events = "sys_events";
    public const string CalendarEvents = "sys_cal_events";
    public const string NextWeekButton = "sys_next_week_btn";
    public const string PreviousWeekButton = "sys_previous_week_btn";
    public const string CalendarToggle = "sys_calendar_toggle";
    public const string CalendarTitle = "sys_calendar_title_txt";
    public const string CalendarFrame = "sys_calendar_frame";
    public const string CalendarSelectMark = "sys_calendar_select_mark";
    public const string AlarmCount = "sys_alarm_count_txt";
    public const string AlarmIcon = "sys_icon_alarm_img";
    public const string UtcTime = "sys_utc_time";
    /// <summary>
    /// On and Off are keys into ColorTable, shared with FestivalEntry so that the calendar's title
    /// and the list rows change colour alike.
    /// </summary>
    public const string On = "festival_on";
    public const string Off = "festival_off";

    /// <summary>
    /// Sunday comes first so that an index here equals the DayOfWeek number; SetDate and
    /// SetDateColor rely on that order.
    /// </summary>
    public static readonly string[] DayLabels = ["sys_sun_txt", "sys_mon_txt", "sys_tue_txt", "sys_wed_txt", "sys_thu_txt", "sys_fri_txt", "sys_sat_txt"];
    public static readonly Color PastDay = Color.FromBytes(170, 170, 170);

    private PageType _page;

    public enum PageType
    {
        Current = 0,
        Next = 1,
        Previous = 2,
    }

    public PageType Page => _page;

    /// <summary>
    /// No separate flag is kept: the frame's active state is the answer, and a frame that is not
    /// found counts as not selected.
    /// </summary>
    public bool CalenderSelected => Find(CalendarFrame)?.ActiveSelf ?? false;

    public IReadOnlyList<FestivalEntry> EventRows => List.GetListedEntries<FestivalEntry>(Events);

    public IReadOnlyList<FestivalCalendarProgressBarEntry> Bars => List.GetListedEntries<FestivalCalendarProgressBarEntry>(CalendarEvents);

    /// <summary>That week's Sunday at midnight, keeping the fraction of a second <paramref name="time"/> had.</summary>
    public static DateTime FindSunday(DateTime time) =>
        time.AddDays(-(int)time.DayOfWeek).AddSeconds(-Math.Floor(time.TimeOfDay.TotalSeconds));

    /// <summary>
    /// The end lies one second before the next Sunday, so both ends belong to the week: Wednesday
    /// 10:30:00 gives Sunday 00:00:00 to Saturday 23:59:59.
    /// </summary>
    public static (DateTime Start, DateTime End) ConvertToPeriod(DateTime time)
    {
        var sunday = FindSunday(time);
        return (sunday, sunday.AddDays(7).AddSeconds(-1));
    }

    /// <summary>Whether the two closed intervals share a moment.</summary>
    public static bool Overlaps(DateTime begin, DateTime end, (DateTime Start, DateTime End) period) =>
        (period.Start >= begin && period.Start <= end) || (period.End >= begin && period.End <= end) ||
        (begin >= period.Start && begin <= period.End) || (end >= period.Start && end <= period.End);

    /// <summary>The listed festivals by category, each group in sort priority.</summary>
    public static IEnumerable<IGrouping<Data.FestivalCategoryType, Festival>> ListGroups(IEnumerable<Festival> festivals) =>
        festivals.OrderBy(static f => f.Data?.SortPriority ?? 0).GroupBy(static f => f.Data?.Category ?? default).OrderBy(static g => g.Key);

    /// <summary>The festivals not ended that overlap the week, by category, each group in sort priority then row key.</summary>
    public static IEnumerable<IGrouping<Data.FestivalCategoryType, Festival>> WeekGroups(IEnumerable<Festival> festivals, (DateTime Start, DateTime End) period) =>
        festivals
            .Where(f => !f.IsFestivalEnded && Overlaps(f.FestivalBeginTime, f.FestivalEndTime, period))
            .OrderBy(static f => f.Data?.SortPriority ?? 0)
            .ThenBy(static f => f.Data?.Key ?? 0)
            .GroupBy(static f => f.Data?.Category ?? default)
            .OrderBy(static g => g.Key);

    /// <summary>
    /// The shift by seven days comes before the search for Sunday, so it lands in the neighbouring
    /// week whatever today's weekday is. The clock is read again on each access.
    /// </summary>
    public (DateTime Start, DateTime End) Period => ConvertToPeriod(_page switch
    {
        PageType.Next => TimeHelper.UtcNow.AddDays(7),
        PageType.Previous => TimeHelper.UtcNow.AddDays(-7),
        _ => TimeHelper.UtcNow,
    });

    /// <summary>
    /// These are the popups OpenWindowOf can open. A kind added there must be closed here too, or
    /// its window would stay over the calendar.
    /// </summary>
    public static void CloseFestivalWindows()
    {
        var ui = UiSystem.Required;
        ui.Close<PointFestivalPopup>();
        ui.Close<BiweeklyPointFestivalPopup>();
        ui.Close<BossRaidPointFestivalPopup>();
    }

    /// <summary>
    /// Null stands for the week view. For a festival, SetActiveCalendar(false) only hides the
    /// calendar, so marking the rows and closing the previous popup are done here.
    /// </summary>
    public void T_OnSelect(Festival? festival)
    {
        if (festival is null)
        {
            SetActiveCalendar(true);
            return;
        }

        SetActiveCalendar(false);
        foreach (var row in EventRows)
        {
            row.SetSelect(row.Festival == festival);
        }

        // Closing comes first because the previous festival may be of another type, whose popup
        // would otherwise remain beside the new one.
        CloseFestivalWindows();
        if (!OpenWindowOf(festival))
        {
            Logger.WriteWarningLine("OVER EVENT TYPE : {0}", festival.Data?.FestivalType.ToString() ?? "none");
        }

        // Passes on the same instance id that IsNewFestival is asked about for the unseen marks
        // and count. It also runs when no window was opened and when a redraw restores the
        // selection.
        Configuration.SetNewFestival(festival.Record.InstanceId);
    }

    /// <summary>Opens the festival's own window by its kind; false for a kind that has none.</summary>
    public static bool OpenWindowOf(Festival festival)
    {
        // Open takes no argument, so the festival travels in the shared container and has to be
        // stored before the call. It stays there even when the result is false.
        UiParameterContainer.Festival = festival;
        var ui = UiSystem.Required;
        switch (festival.Data?.FestivalType)
        {
            case Data.FestivalType.BiweeklyPointFestival:
                ui.Open<BiweeklyPointFestivalPopup>();
                return true;
            case Data.FestivalType.BossRaidPointFestival:
                ui.Open<BossRaidPointFestivalPopup>();
                return true;
            case Data.FestivalType.PointFestival:
                ui.Open<PointFestivalPopup>();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Both directions set the title colour, frame and mark; only activation goes on to unmark the
    /// rows and close the festival popups, since T_OnSelect handles both itself after hiding the
    /// calendar.
    /// </summary>
    public void SetActiveCalendar(bool active)
    {
        SetLabelColor(CalendarTitle, ColorTable.Color(active ? On : Off));
        SetActive(CalendarFrame, active);
        SetActive(CalendarSelectMark, active);
        if (!active)
        {
            return;
        }

        foreach (var row in EventRows)
        {
            row.SetSelect(false);
        }

        CloseFestivalWindows();
    }

    public void SetPage(PageType page)
    {
        // Stored before BuildBars runs below, because Period reads it to choose the week of the
        // bars.
        _page = page;
        var now = TimeHelper.UtcNow;
        // Each button disappears at its own end, which limits paging to one week either side of
        // the current one.
        SetActive(NextWeekButton, page != PageType.Next);
        SetActive(PreviousWeekButton, page != PageType.Previous);
        switch (page)
        {
            case PageType.Next:
                SetDate(FindSunday(now.AddDays(7)));
                SetDateColor(0);
                SetTodayBand(null);
                break;
            case PageType.Previous:
                SetDate(FindSunday(now.AddDays(-7)));
                SetDateColor(7);
                SetTodayBand(null);
                break;
            default:
                SetDate(FindSunday(now));
                SetDateColor((int)now.DayOfWeek);
                SetTodayBand(now.DayOfWeek);
                break;
        }

        BuildBars();
    }

    /// <summary>
    /// Monday gives "sys_band_monday"; SetTodayBand finds the bands only if the window's controls
    /// are named this way.
    /// </summary>
    public static string BandName(DayOfWeek day) => "sys_band_" + day.ToString().ToLowerInvariant();

    protected override void OnInitialize()
    {
        Ticking = true;
        Listener.FestivalListening = true;
        Listener.KingdomListening = true;
        // Paging goes one step at a time: from the previous week this button leads to the current
        // one, and only from there to the next.
        AddButtonClickHandler(NextWeekButton, () => SetPage(_page == PageType.Previous ? PageType.Current : PageType.Next));
        AddButtonClickHandler(PreviousWeekButton, () => SetPage(_page == PageType.Next ? PageType.Current : PageType.Previous));
        AddToggleClickHandler(CalendarToggle, _ => SetActiveCalendar(!CalenderSelected));
        OnActivated += () =>
        {
            UiSystem.Required.Open<LordRankingButtonInPopup>();
            SetPage(PageType.Current);
            if (UiParameterContainer.SelectedFestival is { } selected)
            {
                // The rows must exist before the selection, as T_OnSelect marks only those already
                // in the list.
                BuildList();
                T_OnSelect(selected);
            }
            else
            {
                SetActiveCalendar(true);
            }

            return true;
        };
        OnUpdate += () =>
        {
            // Taken before BuildList, which clears the rows that hold the selection; the festival
            // itself is then matched against the new rows.
            var selected = EventRows.FirstOrDefault(static row => row.Selected)?.Festival;
            BuildList();
            BuildBars();
            DrawAlarmAndClock();
            // Restores the view by the same path as a click, so a festival's popup is closed and
            // opened again, and null brings back the calendar.
            T_OnSelect(selected);
        };
        OnTick += DrawAlarmAndClock;

        // The back key leaves a festival for the week view first, and only then the window.
        OnBack += () =>
        {
            if (CalenderSelected)
            {
                return true;
            }

            SetActiveCalendar(true);
            return false;
        };
        // The popups and the ranking button are opened as windows of their own, so they are closed
        // explicitly here.
        OnShutdown += () =>
        {
            CloseFestivalWindows();
            UiSystem.Required.Close<LordRankingButtonInPopup>();
        };
    }

    /// <summary>
    /// The bars draw on All, while the list and the unseen count use FestivalEntries, so the two
    /// sides need not show the same festivals.
    /// </summary>
    private static IEnumerable<Festival> AllFestivals => GameManager.Required.Managers.FestivalManager.All;

    private static IEnumerable<Festival> Listed => GameManager.Required.Managers.FestivalManager.FestivalEntries ?? [];

    private void BuildList()
    {
        // Headings and festival rows share one list but are cleared by type, so both calls are
        // needed; otherwise old headings would pile up.
        List.Clear<FestivalCategoryEntry>(Events);
        List.Clear<FestivalEntry>(Events);
        foreach (var group in ListGroups(Listed))
        {
            AddCategory(Events, group.Key);
            foreach (var festival in group)
            {
                List.Add<FestivalEntry>(Events, row =>
                {
                    row.Festival = festival;
                    row.OnSelect += T_OnSelect;
                    row.Open();
                });
            }
        }
    }

    private void BuildBars()
    {
        List.Clear<FestivalCategoryEntry>(CalendarEvents);
        List.Clear<FestivalCalendarProgressBarEntry>(CalendarEvents);
        // Read once so that all bars share one week even if the clock passes Sunday midnight
        // during the loop.
        var period = Period;
        var index = 0;
        foreach (var group in WeekGroups(AllFestivals, period))
        {
            AddCategory(CalendarEvents, group.Key);
            foreach (var festival in group)
            {
                // The number runs on across categories: two festivals in the first and one in the
                // second get 0, 1 and 2. The copy gives each callback its own value instead of the
                // shared counter.
                var barIndex = index++;
                List.Add<FestivalCalendarProgressBarEntry>(CalendarEvents, row =>
                {
                    row.ProgressBarIndex = barIndex;
                    row.Festival = festival;
                    row.Period = period;
                    row.OnClick = T_OnSelect;
                    row.Open();
                });
            }
        }
    }

    private void AddCategory(string list, Data.FestivalCategoryType category) =>
        List.Add<FestivalCategoryEntry>(list, row =>
        {
            row.Category = category;
            row.Open();
            // The heading is the enum member's name, not a translated text.
            row.CategoryDisplayName = category.ToString();
        });

    /// <summary>
    /// Runs on ticks as well as redraws, so the count and icon follow the seen state without the
    /// list being rebuilt.
    /// </summary>
    private void DrawAlarmAndClock()
    {
        var unseen = Listed.Count(static f => Configuration.IsNewFestival(f.Record.InstanceId));
        SetLabelPlainText(AlarmCount, unseen.ToString(CultureInfo.InvariantCulture));
        SetActive(AlarmIcon, unseen > 0);
        SetLabelPlainText(UtcTime, TimeHelper.UtcNow.ToString("yyyy/MM/dd/ HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Expects a Sunday, since the first label is Sunday's. In the format the slash stands for the
    /// culture's date separator, so another sign may appear in its place.
    /// </summary>
    private void SetDate(DateTime sunday)
    {
        var culture = LocaleCulture;
        for (var day = 0; day < DayLabels.Length; day++)
        {
            var date = sunday.AddDays(day);
            SetLabelPlainText(DayLabels[day], date.ToString("ddd", culture) + "\n" + date.ToString("MM / dd", culture));
        }
    }

    /// <summary>
    /// Days with an index below todayIndex turn grey: 0 greys none, 7 greys the whole week, and 3,
    /// a Wednesday, greys Sunday to Tuesday.
    /// </summary>
    private void SetDateColor(int todayIndex)
    {
        for (var day = 0; day < DayLabels.Length; day++)
        {
            SetLabelColor(DayLabels[day], todayIndex > day ? PastDay : Color.White);
        }
    }

    /// <summary>
    /// Null equals no day, so passing it switches all bands off, as the next and previous weeks
    /// need.
    /// </summary>
    private void SetTodayBand(DayOfWeek? today)
    {
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            SetActive(BandName(day), day == today);
        }
    }

    /// <summary>
    /// A locale name that .NET rejects gives the invariant culture, so dates can still be written.
    /// FestivalWindowTexts.Schedule uses this too.
    /// </summary>
    public static CultureInfo LocaleCulture
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Configuration.LocaleName);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }
}
