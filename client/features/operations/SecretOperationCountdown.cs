using System.Globalization;

namespace Varnis.Client;

/// <summary>The secret operations' time left: hours, minutes and seconds under a day, the days first from a day on.</summary>
public static class SecretOperationCountdown
{
    public static string Text(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return left.TotalDays >= 1d
            ? left.ToString(@"dd\.hh\:mm\:ss", CultureInfo.InvariantCulture).Replace(".", "d ", StringComparison.Ordinal)
            : left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
