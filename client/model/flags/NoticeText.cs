using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Core;

namespace Varnis.Client;

/// <summary>
/// Fills the "{0}", "{1}"... of a notice text in one pass: each parameter's text goes in as it is, never searched for
/// placeholders of its own, and a placeholder without a parameter stays as it is. A filled text ends at
/// <see cref="MaxLength"/> UTF-16 units, cut on a text element's boundary, however often its placeholders repeat.
/// </summary>
public static partial class NoticeText
{
    /// <summary>The longest filled text: a notice nests texts, so each level keeps to this whatever its parameters bring.</summary>
    public const int MaxLength = 4096;

    // The cut needs the character after the bound to tell whether the last element ends there: one pair's worth.
    private const int Lookahead = 2;

    public static string Fill(string text, IReadOnlyList<string> parameters)
    {
        if (parameters.Count == 0)
        {
            return text;
        }

        var filled = new StringBuilder(Math.Min(text.Length, MaxLength));
        var from = 0;
        foreach (var match in Placeholder().EnumerateMatches(text))
        {
            Append(filled, text.AsSpan(from, match.Index - from));
            var number = text.AsSpan(match.Index + 1, match.Length - 2);
            Append(filled, int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < parameters.Count
                ? parameters[index]
                : text.AsSpan(match.Index, match.Length));
            from = match.Index + match.Length;
            if (filled.Length >= MaxLength + Lookahead)
            {
                break;
            }
        }

        Append(filled, text.AsSpan(from));
        return TextElements.Cut(filled.ToString(), MaxLength);
    }

    private static void Append(StringBuilder filled, ReadOnlySpan<char> piece)
    {
        var room = MaxLength + Lookahead - filled.Length;
        if (room > 0)
        {
            filled.Append(piece.Length <= room ? piece : piece[..room]);
        }
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
