using System.Globalization;
using System.Text;
using Core;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The lines the point and biweekly festival windows share: how points are earned, time left and the dates.</summary>
public static class FestivalWindowTexts
{
    public const string RemainingTimeKey = "$str_ui_event_remaining_time";
    public const string RemainingTimeEndKey = "$str_ui_event_remaining_time_end";

    /// <summary>From this many reasons on, the point-festival tooltip runs in two columns.</summary>
    public const int TwoColumnsFrom = 21;

    /// <summary>Whole days, then hours, minutes and seconds: "3d 04:05:06".</summary>
    public static string DaysAndClock(TimeSpan span) => string.Format(CultureInfo.InvariantCulture, @"{0:%d}d {1:hh\:mm\:ss}", span, span);

    public static string RemainingTime(DateTime end)
    {
        var span = end - TimeHelper.UtcNow;
        return span > TimeSpan.Zero ? FestivalTexts.Format(RemainingTimeKey, DaysAndClock(span)) : LocaleStringSystem.Text(RemainingTimeEndKey);
    }

    public static string Schedule(Festival festival)
    {
        var culture = FestivalCalendarWindow.LocaleCulture;
        return "UTC " + festival.FestivalBeginTime.ToString("m", culture) + " ~ " + festival.FestivalEndTime.ToString("m", culture);
    }

    /// <summary>One line per reason; with <paramref name="columns"/> and many reasons, two lines share a row.</summary>
    public static string NeedPointTooltip(IEnumerable<PointGainReasonData?> reasons, bool columns, Logging logger)
    {
        var rows = reasons.OfType<PointGainReasonData>().ToList();
        var twoColumns = columns && rows.Count >= TwoColumnsFrom;
        var text = new StringBuilder(1024);
        for (var i = 0; i < rows.Count; i++)
        {
            text.Append(FestivalTexts.Format(rows[i].Desc ?? string.Empty, NeedText(rows[i], logger), rows[i].RewardPoint));
            text.Append(twoColumns && i % 2 == 0 ? "\t\t\t" : "\n");
        }

        return text.ToString();
    }

    private static string NeedText(PointGainReasonData reason, Logging logger)
    {
        var values = reason.NeedValue ?? [];
        var items = reason.PointGainReasonType == PointGainReasonType.StackableUse;
        switch (values.Length)
        {
            case 0:
                logger.WriteDebugLine("Empty PointGainReasonList@NeedValue // key : {0}", reason.Key);
                return string.Empty;
            case 1:
                return items ? ItemName(values[0]) : values[0].ToString(CultureInfo.CurrentCulture);
            default:
                return items
                    ? string.Join(", ", values.Select(static value => ItemName(value)))
                    : string.Format(CultureInfo.CurrentCulture, "{0}~{1}", values[0], values[^1]);
        }
    }

    private static string ItemName(long key) =>
        LocaleStringSystem.Text(DataManager.Required.DataCaches.Stackable.Find(key)?.DisplayName ?? string.Empty);
}
