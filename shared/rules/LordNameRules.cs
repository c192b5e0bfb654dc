using System.Text;
using System.Text.RegularExpressions;

namespace Varnis.Shared;

/// <summary>
/// The rules of a lord's name that client and server apply alike, always to the normalized form that is sent: ends
/// trimmed, tabs and line breaks as spaces, every run of spaces one space.
/// </summary>
public static partial class LordNameRules
{
    /// <summary>The fewest text units an accepted name has.</summary>
    public const int MinLength = 4;

    /// <summary>The most text units an accepted name has.</summary>
    public const int MaxLength = 16;

    public static string Normalize(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return name ?? string.Empty;
        }

        var text = new StringBuilder(name.Length);
        foreach (var c in name.Trim())
        {
            var shown = c is '\t' or '\r' or '\n' ? ' ' : c;
            if (shown == ' ' && text.Length > 0 && text[^1] == ' ')
            {
                continue;
            }

            text.Append(shown);
        }

        return text.ToString();
    }

    /// <summary>True when the normalized name has an accepted length, no control character and no leading sign.</summary>
    public static bool IsAllowed(string? name)
    {
        var normalized = Normalize(name);
        return normalized.Length is >= MinLength and <= MaxLength && !LeadingSign().IsMatch(normalized) && !normalized.Any(char.IsControl);
    }

    // A name that begins with one of these signs reads as a command or a mention.
    [GeneratedRegex("^[!#$@].+")]
    private static partial Regex LeadingSign();
}
