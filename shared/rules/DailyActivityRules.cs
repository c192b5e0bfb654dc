namespace Varnis.Shared;

/// <summary>Where a daily activity box stands along the bar of the day's points.</summary>
public static class DailyActivityRules
{
    /// <summary>The box is open at these points: its threshold is reached.</summary>
    public static bool Open(long points, int threshold) => points >= threshold;

    /// <summary>A value's place along the bar, 0..1 and beyond; 0 when the largest threshold is below 1.</summary>
    public static float Position(long value, long largest) => largest < 1 ? 0f : (float)value / largest;
}
