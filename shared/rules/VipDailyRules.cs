namespace Varnis.Shared;

/// <summary>The once-a-day VIP gifts: each may be taken again on the first UTC day after its last taking.</summary>
public static class VipDailyRules
{
    /// <summary>True when <paramref name="now"/> falls on a later UTC date than <paramref name="lastTaken"/>.</summary>
    public static bool Available(DateTime now, DateTime lastTaken) => now.Date > lastTaken.Date;

    /// <summary>The extra login points: the counted days times the points per day, never above the cap nor below 0.</summary>
    public static long ContinuousBonus(int days, int perDay, int cap) =>
        Math.Clamp((long)Math.Max(days, 0) * Math.Max(perDay, 0), 0, Math.Max(cap, 0));

    /// <summary>The counted login days after taking the bonus now: one more after yesterday's, else a fresh run of 1.</summary>
    public static int NextCount(DateTime now, DateTime lastTaken, int count) =>
        now.Date.AddDays(-1) == lastTaken.Date ? count + 1 : 1;

    /// <summary>The time left to the next UTC midnight.</summary>
    public static TimeSpan UntilNextDay(DateTime now) => now.Date.AddDays(1) - now;
}
