namespace Varnis.Shared;

/// <summary>
/// The scripts whose letters a player reads as one alphabet: Latin, Greek and Cyrillic share letter shapes ("a" and "а",
/// "o", "ο" and "о"), so a name that mixes them is refused whatever it imitates. The script of each letter comes from
/// Unicode's script data; letters of any other script and characters common to all scripts mix with anything.
/// </summary>
public static class LookAlikeScripts
{
    private static readonly Lazy<(int First, int Last, string Script)[]> _ranges = new(Read);

    /// <summary>"Latin", "Greek" or "Cyrillic" for a code point of those scripts; null for any other.</summary>
    public static string? Of(int codePoint)
    {
        var ranges = _ranges.Value;
        int low = 0, high = ranges.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var (first, last, script) = ranges[middle];
            if (codePoint < first)
            {
                high = middle - 1;
            }
            else if (codePoint > last)
            {
                low = middle + 1;
            }
            else
            {
                return script;
            }
        }

        return null;
    }

    /// <summary>True when the text holds letters of two of the look-alike scripts.</summary>
    public static bool AreMixedIn(string text)
    {
        string? seen = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Of(rune.Value) is { } script)
            {
                if (seen is not null && seen != script)
                {
                    return true;
                }
                seen = script;
            }
        }

        return false;
    }

    // Each line gives a range or one code point and its script: "0041..005A    ; Latin".
    private static (int First, int Last, string Script)[] Read() =>
    [
        .. UnicodeTables.Lines("Scripts.txt")
            .Select(static fields => (Points: fields[0].Split(".."), Script: string.Intern(fields[1])))
            .Select(static line => (UnicodeTables.CodePoint(line.Points[0]), UnicodeTables.CodePoint(line.Points[^1]), line.Script))
            .OrderBy(static range => range.Item1),
    ];
}
