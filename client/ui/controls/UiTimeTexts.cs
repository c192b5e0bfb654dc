using System.Globalization;

namespace Varnis.Client;

/// <summary>How long ago something happened, as labels show it (remaining times are <see cref="UiHelper.ConvertDateToString"/>).</summary>
public static class UiTimeTexts
{
    /// <summary>Days, hours or minutes ago; "under a minute" from ten seconds, "just now" below; nothing for zero.</summary>
    public static string Elapsed(TimeSpan span)
    {
        var time = NotNegative(span);
        if (time.Days >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}일전", time.Days);
        }

        if (time.Hours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}시간전", time.Hours);
        }

        if (time.Minutes >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}분전", time.Minutes);
        }

        if (time.Seconds >= 10)
        {
            return "1분 미만";
        }

        return time.Seconds >= 1 ? "방금" : string.Empty;
    }

    private static TimeSpan NotNegative(TimeSpan span) => TimeSpan.FromMilliseconds(Math.Max(0d, span.TotalMilliseconds));
}
