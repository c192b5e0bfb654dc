using System.Text;
using System.Text.RegularExpressions;
using Core;

namespace Varnis.Shared;

/// <summary>
/// The rules of a lord's name that client and server apply alike, always to the normalized form that is sent: tabs
/// and line breaks as spaces, cleaned as a name is (<see cref="TypedText.CleanName"/>), ends trimmed, every run of
/// spaces one space. Its length counts text elements (a letter with its marks, an emoji, a flag), and it must be
/// readable (<see cref="ReadableNames"/>). Whether a name is taken is asked of its folded forms (<see cref="Folded"/>).
/// </summary>
public static partial class LordNameRules
{
    /// <summary>The fewest text elements an accepted name has.</summary>
    public const int MinLength = 4;

    /// <summary>The most text elements an accepted name has.</summary>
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

    /// <summary>True when the normalized name has an accepted length, something that shows, no leading sign and is readable.</summary>
    public static bool IsAllowed(string? name)
    {
        var normalized = Normalize(name);
        return TextElements.Count(normalized) is >= MinLength and <= MaxLength
            && !LeadingSign().IsMatch(normalized)
            && !TypedText.IsBlank(normalized)
            && ReadableNames.IsReadable(normalized);
    }

    /// <summary>The form in which two lords' names are the same name: the normalized name's folded forms (<see cref="NameFolding"/>).</summary>
    public static FoldedName Folded(string? name) => NameFolding.Fold(Normalize(name));

    // A name that begins with one of these signs reads as a command or a mention.
    [GeneratedRegex("^[!#$@].+")]
    private static partial Regex LeadingSign();
}
