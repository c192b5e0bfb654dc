using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The texts "0ms" to "999ms" as a culture writes them, made together once: a display that shows a time below a second
/// takes one of them, and so makes no string even for a time it has not shown before.
/// </summary>
public sealed class MillisecondTexts
{
    /// <summary>How many whole milliseconds have a text made ahead: 0 up to one less than this.</summary>
    public const int Count = 1000;

    private readonly string[] _texts = new string[Count];

    public MillisecondTexts(CultureInfo culture)
    {
        Culture = culture ?? throw new ArgumentNullException(nameof(culture));
        for (var milliseconds = 0; milliseconds < Count; milliseconds++)
        {
            _texts[milliseconds] = string.Create(culture, $"{milliseconds:N0}ms");
        }
    }

    /// <summary>The culture the texts are written in.</summary>
    public CultureInfo Culture { get; }

    /// <summary>The text made ahead with exactly these characters; false for any other (a second or more, another writing).</summary>
    public bool TryGet(ReadOnlySpan<char> shown, out string text)
    {
        text = string.Empty;
        if (!shown.EndsWith("ms", StringComparison.Ordinal) || !int.TryParse(shown[..^2], NumberStyles.None, CultureInfo.InvariantCulture, out var milliseconds)
            || milliseconds >= Count || !shown.SequenceEqual(_texts[milliseconds]))
        {
            return false;
        }

        text = _texts[milliseconds];
        return true;
    }
}
