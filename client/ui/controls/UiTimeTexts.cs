using System.Globalization;

namespace Varnis.Client;

/// <summary>The two time texts of labels: a remaining time on a clock face, and how long ago something happened.</summary>
public static class UiTimeTexts
{
    /// <summary>"05:09" under an hour, "03:05:09" under a day, "02d 03:05:09" beyond; a negative span shows as zero.</summary>
    public static string Remaining(TimeSpan span)
    {
        var time = NotNegative(span);
        if (time < TimeSpan.FromHours(1))
        {
            return time.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        }

        if (time < TimeSpan.FromDays(1))
        {
            return time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        }

        return time.Days.ToString("00", CultureInfo.InvariantCulture) + "d " + time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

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
