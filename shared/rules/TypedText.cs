using System.Globalization;
using System.Text;

namespace Varnis.Shared;

/// <summary>
/// What players type for other players to read (chat lines, the megaphone, alliance notices and mottos, chat room
/// titles and descriptions): control characters, the marks that turn the direction of the text around it and broken
/// halves of a character pair are taken out, and a text with nothing visible left is blank. Client and server clean
/// and judge alike.
/// </summary>
public static class TypedText
{
    /// <summary>
    /// The text without control characters, direction marks and unpaired surrogates; a text that may hold lines
    /// keeps its line breaks, each written as one "\n".
    /// </summary>
    public static string Clean(string? text, bool lines = false)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (!NeedsCleaning(text))
        {
            return text;
        }

        var clean = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                clean.Append(c).Append(text[++i]);
            }
            else if (lines && c == '\n')
            {
                clean.Append(c);
            }
            else if (!Dropped(c))
            {
                clean.Append(c);
            }
        }

        return clean.ToString();
    }

    /// <summary>Nothing would show: the text is empty or holds only white space, invisible format marks and fillers.</summary>
    public static bool IsBlank(string? text)
    {
        foreach (var c in text ?? string.Empty)
        {
            if (!char.IsWhiteSpace(c) && !Invisible(c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool NeedsCleaning(string text)
    {
        foreach (var c in text)
        {
            if (Dropped(c) || char.IsSurrogate(c) || c == '\n')
            {
                return true;
            }
        }

        return false;
    }

    private static bool Dropped(char c) => char.IsControl(c) || char.IsSurrogate(c) || DirectionMark(c);

    // The embeddings, overrides and isolates and the plain direction marks.
    private static bool DirectionMark(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    // Format marks (zero-width spaces and joiners among them), controls, and the letters made to stand for nothing.
    private static bool Invisible(char c) =>
        char.IsControl(c)
        || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format
        || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800';
}
