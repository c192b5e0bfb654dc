using System.Globalization;
using System.Text;

namespace Varnis.Shared;

/// <summary>
/// What players type for other players to read (chat lines, the megaphone, alliance notices and mottos, chat room
/// titles and descriptions): control characters, the marks that turn the direction of the text around it and broken
/// halves of a character pair are taken out, and a text with nothing visible left is blank. The line and paragraph
/// separators are line breaks like "\n". Names are cleaned further: nothing invisible stays in them. Client and server
/// clean and judge alike.
/// </summary>
public static class TypedText
{
    /// <summary>
    /// The text without control characters, direction marks and unpaired surrogates; a text that may hold lines
    /// keeps its line breaks (the line and paragraph separators among them), each written as one "\n".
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
            else if (lines && LineBreak(c))
            {
                clean.Append('\n');
            }
            else if (!Dropped(c))
            {
                clean.Append(c);
            }
        }

        return clean.ToString();
    }

    /// <summary>
    /// A name as others see it: cleaned as one line, and without the invisible marks and fillers, so that no name hides
    /// a character or looks like another's with one in front.
    /// </summary>
    public static string CleanName(string? name)
    {
        var clean = Clean(name);
        foreach (var c in clean)
        {
            if (Invisible(c))
            {
                return string.Concat(clean.Where(static c => !Invisible(c)));
            }
        }

        return clean;
    }

    /// <summary>
    /// Nothing would show: the text is empty or holds only white space, invisible format marks, fillers and combining
    /// marks with nothing to sit on.
    /// </summary>
    public static bool IsBlank(string? text)
    {
        foreach (var c in text ?? string.Empty)
        {
            if (!char.IsWhiteSpace(c) && !Invisible(c) && !CombiningMark(c))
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
            if (Dropped(c) || char.IsSurrogate(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Dropped(char c) => char.IsControl(c) || char.IsSurrogate(c) || DirectionMark(c) || c is '\u2028' or '\u2029';

    private static bool LineBreak(char c) => c is '\n' or '\u2028' or '\u2029';

    private static bool CombiningMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // The embeddings, overrides and isolates and the plain direction marks.
    private static bool DirectionMark(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    // Format marks (zero-width spaces and joiners among them), controls, and the letters made to stand for nothing.
    private static bool Invisible(char c) =>
        char.IsControl(c)
        || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format
        || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800';
}
