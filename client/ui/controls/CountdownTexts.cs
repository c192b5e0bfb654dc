namespace Varnis.Client;

/// <summary>
/// The "mm:ss" texts of a time left under an hour, each made once and then kept: a countdown shows a new one every
/// second, and every bar or window that ticks would otherwise make a string a second. An hour of them is 3,600 short
/// strings at most.
/// </summary>
public static class CountdownTexts
{
    public const int SecondsInAnHour = 3600;

    private static readonly string?[] Texts = new string?[SecondsInAnHour];

    /// <summary>The text of whole seconds from 0 to 3,599, as "mm:ss".</summary>
    public static string UnderAnHour(int seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(seconds, SecondsInAnHour);

        // Two threads making the same text at once both store an equal string; either may stay.
        return Texts[seconds] ??= string.Create(5, seconds, static (chars, value) =>
        {
            var minutes = value / 60;
            var rest = value % 60;
            chars[0] = (char)('0' + (minutes / 10));
            chars[1] = (char)('0' + (minutes % 10));
            chars[2] = ':';
            chars[3] = (char)('0' + (rest / 10));
            chars[4] = (char)('0' + (rest % 10));
        });
    }
}
