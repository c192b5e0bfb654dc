/*
 * Draws one festival's row in the calendar week and handles clicks on it. The creator sets
 * Festival, Period, ProgressBarIndex and OnClick; Draw then turns the dates into a first day and a
 * length through Span, moves the bars container to that day's column and lights one bar. Mark
 * refreshes the new and alarm marks, both at the end of a draw and on each tick, so they change
 * without redrawing the bar.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// A festival's bar in the week shown: the bars container moves under the column of the first day shown, and of its
/// seven bars (one to seven days long) the one of the days shown lights up in the colour of its place.
/// </summary>
public sealed class FestivalCalendarProgressBarEntry : SubUiBehaviour
{
    public const string Bars = "sys_bars";
    public const string IconImage = "sys_icon_img";
    public const string BackImage = "sys_bg_img";
    public const string TitleText = "sys_title_txt";
    public const string NewMark = "sys_bar_img_new";
    public const string AlarmMark = "sys_bar_icon_alarm_img";
    public const string AlarmCount = "sys_bar_alarm_count_txt";
    public const int Days = 7;

    public static readonly string[] BarColors = ["#0080FF", "#FF5D00", "#00BC00", "#FFBB00"];

    public Festival? Festival { get; set; }

    public (DateTime Start, DateTime End) Period { get; set; }

    public int ProgressBarIndex { get; set; }

    public Action<Festival>? OnClick { get; set; }

    public static string BarName(int days) => "sys_bar_" + days.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Must give the names the template uses for its columns: Tuesday becomes sys_tuesday.
    /// </summary>
    public static string ColumnName(DayOfWeek day) => "sys_" + day.ToString().ToLowerInvariant();

    /// <summary>The first day the bar covers in the week and how many days it spans there, 0 when none.</summary>
    public static (DayOfWeek First, int Days) Span(DateTime begin, DateTime end, (DateTime Start, DateTime End) period)
    {
        // The festival is cut to the week first, so one that began earlier starts at the period's
        // first day.
        var start = begin > period.Start ? begin : period.Start;
        var stop = end < period.End ? end : period.End;
        // A started day counts in full: Tuesday 00:00 to Thursday 12:00 is 2.5 days and gives
        // Tuesday and 3. A festival outside the period gives a negative length, which becomes 0
        // below.
        var days = Math.Min(Days, (int)Math.Ceiling((stop - start).TotalDays));
        return (start.DayOfWeek, Math.Max(days, 0));
    }

    public static Color BarColor(int index)
    {
        // The remainder keeps the sign in C#, so the length is added and a second remainder taken:
        // index 5 gives colour 1, and index -1 gives 3.
        Color.TryParseHtml(BarColors[((index % BarColors.Length) + BarColors.Length) % BarColors.Length], out var color);
        return color;
    }

    protected override void OnInitialize()
    {
        Ticking = true;
        Listener.FestivalListening = true;
        for (var days = 1; days <= Days; days++)
        {
            AddButtonClickHandler(BarName(days), Click);
        }

        OnUpdate += Draw;
        OnTick += Mark;
    }

    private void Click()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        // Set before either path below, because the schedule popup is opened without an argument.
        UiParameterContainer.Festival = festival;
        if (!festival.IsFestivalProcessing)
        {
            UiSystem.Required.Open<FestivalScheduleDescPopup>();
            return;
        }

        OnClick?.Invoke(festival);
        // Read again because OnClick may have changed the container; the id recorded is that of
        // the festival now in it.
        if (UiParameterContainer.Festival is { } shown)
        {
            Configuration.SetNewFestival(shown.Record.InstanceId);
        }
    }

    private void Draw()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        var (first, days) = Span(festival.FestivalBeginTime, festival.FestivalEndTime, Period);
        if (Find(Bars) is { } bars && Find(ColumnName(first)) is { } column)
        {
            // With worldPositionStays false the container keeps its local offset, so it lands at
            // the new column's left edge instead of staying where it was.
            bars.SetParent(column, worldPositionStays: false);
        }

        // All seven go off first, as the length may have changed since the last draw and a length
        // of 0 must leave none lit.
        for (var n = 1; n <= Days; n++)
        {
            SetActive(BarName(n), false);
        }

        if (days < 1)
        {
            return;
        }

        SetImageColor(BarName(days), BarColor(ProgressBarIndex));
        SetActive(BarName(days), true);
        FestivalPictures.Show(this, IconImage, festival.Data?.IconPath);
        FestivalPictures.Show(this, BackImage, festival.Data?.ShceduledBgImagePath);
        SetLabelText(TitleText, LocaleStringSystem.Text(festival.Data?.DisplayName ?? string.Empty));
        Mark();
    }

    private void Mark()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        SetActive(NewMark, Configuration.IsNewFestival(festival.Record.InstanceId) && festival.IsFestivalProcessing);
        var gettable = festival.RewardFlagCenter.GettableCount;
        SetActive(AlarmMark, gettable > 0);
        SetLabelPlainText(AlarmCount, gettable.ToString(CultureInfo.InvariantCulture));
    }
}
