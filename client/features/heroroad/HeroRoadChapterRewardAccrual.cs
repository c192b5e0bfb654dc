namespace Varnis.Client;

/// <summary>
/// How the timed chapter reward accrues: hero coins at the chapter's hourly rate, from the last collection up to a
/// maximum time that the VIP level gives. Times are whole spans, so an accrual of days keeps its days.
/// </summary>
public static class HeroRoadChapterRewardAccrual
{
    /// <summary>The time since the last collection; zero before the first one, or when the clock reads earlier.</summary>
    public static TimeSpan Elapsed(DateTime lastGain, DateTime now) =>
        lastGain == default || now <= lastGain ? TimeSpan.Zero : now - lastGain;

    /// <summary>The collectable time: the elapsed time cut to the maximum (none at all with a maximum of 0 or less).</summary>
    public static TimeSpan Accrued(TimeSpan elapsed, double maxSeconds) =>
        maxSeconds <= 0 ? TimeSpan.Zero : elapsed.TotalSeconds > maxSeconds ? TimeSpan.FromSeconds(maxSeconds) : elapsed;

    /// <summary>Whole hero coins for the accrued time at the hourly rate, truncated toward zero.</summary>
    public static long Amount(TimeSpan accrued, long ratePerHour)
    {
        if (accrued <= TimeSpan.Zero)
        {
            return 0;
        }

        var perSecond = (float)ratePerHour / 3600f;
        return (long)(accrued.TotalSeconds * perSecond);
    }

    /// <summary>
    /// The fill of the reward box, 0 to 1. Without a maximum the box is full as soon as any time has passed, and
    /// empty while none has, rather than dividing by zero.
    /// </summary>
    public static float Fill(TimeSpan elapsed, double maxSeconds)
    {
        if (maxSeconds <= 0)
        {
            return elapsed > TimeSpan.Zero ? 1f : 0f;
        }

        return Math.Min(1f, (float)elapsed.TotalSeconds / (float)maxSeconds);
    }

    /// <summary>The reward has accrued past its maximum; never before the first collection.</summary>
    public static bool IsFull(DateTime lastGain, DateTime now, double maxSeconds) =>
        lastGain != default && (now - lastGain).TotalSeconds > maxSeconds;

    /// <summary>How long until the reward is full; none when it already is (or was never collected).</summary>
    public static TimeSpan? UntilFull(DateTime lastGain, DateTime now, double maxSeconds)
    {
        if (lastGain == default)
        {
            return null;
        }

        var left = maxSeconds - (now - lastGain).TotalSeconds;
        return left > 0 ? TimeSpan.FromSeconds(left) : null;
    }
}
