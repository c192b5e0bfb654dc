using System.Text;
using System.Text.RegularExpressions;

namespace Varnis.Shared;

/// <summary>
/// The rules of a lord's name that client and server apply alike, always to the normalized form that is sent: tabs
/// and line breaks as spaces, cleaned as a name is (<see cref="TypedText.CleanName"/>), ends trimmed, every run of
/// spaces one space. Whether a name is taken is asked of this form.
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

        var spaced = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            spaced.Append(c is '\t' or '\r' or '\n' or '\u2028' or '\u2029' ? ' ' : c);
        }

        var text = new StringBuilder(name.Length);
        foreach (var c in TypedText.CleanName(spaced.ToString()).Trim())
        {
            if (c == ' ' && text.Length > 0 && text[^1] == ' ')
            {
                continue;
            }

            text.Append(c);
        }

        return text.ToString();
    }

    /// <summary>True when the normalized name has an accepted length, something that shows and no leading sign.</summary>
    public static bool IsAllowed(string? name)
    {
        var normalized = Normalize(name);
        return normalized.Length is >= MinLength and <= MaxLength && !LeadingSign().IsMatch(normalized) && !TypedText.IsBlank(normalized);
    }

    // A name that begins with one of these signs reads as a command or a mention.
    [GeneratedRegex("^[!#$@].+")]
    private static partial Regex LeadingSign();
}
