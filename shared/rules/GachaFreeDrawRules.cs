namespace Varnis.Shared;

/// <summary>
/// The free gacha draws, judged alike by the client (what to offer) and the server (what to grant). Days are UTC
/// calendar days of the stored time stamps; the interval between free normal draws runs across midnight.
/// </summary>
public static class GachaFreeDrawRules
{
    /// <summary>The daily count setting, rounded halves to even.</summary>
    public static int MaxCount(double setting) => (int)Math.Round(setting, MidpointRounding.ToEven);

    /// <summary>Free normal draws left: a new day gives the whole count back. Not clamped below zero.</summary>
    public static int RemainingNormal(DateTime lastUtc, int used, int maxCount, DateTime utcNow) =>
        DayOver(lastUtc, utcNow) ? maxCount : maxCount - used;

    public static bool NormalFree(DateTime lastUtc, int used, int maxCount, double intervalMinutes, DateTime utcNow) =>
        RemainingNormal(lastUtc, used, maxCount, utcNow) >= 1 && utcNow >= lastUtc.AddMinutes(intervalMinutes);

    /// <summary>One free premium draw a day, from the midnight after the last one.</summary>
    public static bool PremiumFree(DateTime lastUtc, DateTime utcNow) => DayOver(lastUtc, utcNow);

    /// <summary>The count of free normal draws used once one more is taken now.</summary>
    public static int UsedAfterNormal(DateTime lastUtc, int used, DateTime utcNow) => DayOver(lastUtc, utcNow) ? 1 : used + 1;

    private static bool DayOver(DateTime lastUtc, DateTime utcNow) => lastUtc.Date.AddDays(1) <= utcNow;
}
