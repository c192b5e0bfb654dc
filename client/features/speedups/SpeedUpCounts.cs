namespace Varnis.Client;

/// <summary>
/// How many speed-up items a choice takes and what it takes off: the default count that does not pass the time left,
/// the most worth using, the seconds taken off and the bars' shares. Items worth nothing count as no choice.
/// </summary>
public static class SpeedUpCounts
{
    /// <summary>As many items as fit into <paramref name="remainMinutes"/>, at least one, at most the owned count.</summary>
    public static int Default(double remainMinutes, int minutesPerItem, long owned) =>
        minutesPerItem <= 0 || owned <= 0 ? 0 : Clamp(Math.Max(1d, Math.Floor(remainMinutes / minutesPerItem)), owned);

    /// <summary>The items that cover <paramref name="remainMinutes"/> with one more than fit, the count a job kind's own window starts at.</summary>
    public static int Covering(double remainMinutes, int minutesPerItem) =>
        minutesPerItem <= 0 ? 0 : (int)Math.Min(Math.Floor(Math.Max(0d, remainMinutes) / minutesPerItem) + 1, int.MaxValue);

    /// <summary>The items that cover <paramref name="remainSeconds"/>, the last one overshooting, at least one, at most the owned count.</summary>
    public static int Usable(double remainSeconds, int minutesPerItem, long owned) =>
        minutesPerItem <= 0 || owned <= 0 ? 0 : Clamp(Math.Max(1d, Math.Ceiling(remainSeconds / (minutesPerItem * 60d))), owned);

    /// <summary>The seconds <paramref name="count"/> items take off, without overflow.</summary>
    public static long PreviewSeconds(int minutesPerItem, int count) => (long)Math.Max(0, minutesPerItem) * 60L * Math.Max(0, count);

    /// <summary>The share of <paramref name="totalSeconds"/> that <paramref name="doneSeconds"/> is, 0 to 1; a job of no length is full.</summary>
    public static float Share(double doneSeconds, double totalSeconds) =>
        totalSeconds <= 0 ? 1f : (float)Math.Clamp(doneSeconds / totalSeconds, 0d, 1d);

    private static int Clamp(double wanted, long owned) => (int)Math.Min(Math.Min(wanted, owned), int.MaxValue);
}
