using System.Globalization;

namespace Varnis.Client;

/// <summary>The time to the next daily gift as hours, minutes and seconds of two digits each.</summary>
public static class VipCountdown
{
    public static string Text(TimeSpan left)
    {
        var seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
