namespace Varnis.Client;

/// <summary>
/// The "mm:ss" texts of a time left under an hour, all made together on the first use and kept: a countdown shows a
/// new one every second, so making each when first shown would still cost a string a second for every bar or window
/// that ticks. An hour of them is 3,600 short strings, about 140 KB.
/// </summary>
public static class CountdownTexts
{
    public const int SecondsInAnHour = 3600;

    private static readonly string[] Texts = Made();

    /// <summary>The text of whole seconds from 0 to 3,599, as "mm:ss".</summary>
    public static string UnderAnHour(int seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(seconds, SecondsInAnHour);
        return Texts[seconds];
    }

    private static string[] Made()
    {
        var texts = new string[SecondsInAnHour];
        for (var seconds = 0; seconds < texts.Length; seconds++)
        {
            texts[seconds] = string.Create(5, seconds, static (chars, value) =>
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

        return texts;
    }
}
