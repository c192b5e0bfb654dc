namespace Varnis.Client;

/// <summary>
/// The three star gauges of a stage result: survivors against the thresholds of the first, second and third star.
/// A gauge whose threshold equals the one before it is full once that is reached, and never NaN.
/// </summary>
public static class HeroRoadStars
{
    public static (float First, float Second, float Third) Fills(long survivors, long[]? thresholds)
    {
        var need1 = At(thresholds, 0);
        var need2 = At(thresholds, 1);
        var need3 = At(thresholds, 2);
        return (Fill(survivors, 0, need1), Fill(survivors, need1, need2), Fill(survivors, need2, need3));
    }

    /// <summary>How many stars the fills give: each full gauge in turn.</summary>
    public static int Count((float First, float Second, float Third) fills) =>
        fills.First < 1f ? 0 : fills.Second < 1f ? 1 : fills.Third < 1f ? 2 : 3;

    private static float Fill(long survivors, long from, long to)
    {
        if (to <= from)
        {
            return survivors >= to ? 1f : 0f;
        }

        return Math.Clamp((float)(survivors - from) / (to - from), 0f, 1f);
    }

    private static long At(long[]? values, int index) => values is not null && index < values.Length ? values[index] : 0;
}
