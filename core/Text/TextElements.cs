using System.Globalization;
using System.Text;

namespace Core;

/// <summary>
/// Texts measured and cut as a reader sees them: in text elements (a letter with its marks, an emoji, a flag), so that
/// a cut never falls inside one, nor between the halves of a character pair.
/// </summary>
public static class TextElements
{
    /// <summary>How many text elements the text has.</summary>
    public static int Count(string? text) => string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>
    /// The text cut to at most <paramref name="maxLength"/> UTF-16 units, at the end of its last text element that fits
    /// whole; a text that fits is returned as it is.
    /// </summary>
    public static string Cut(string text, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (text.Length <= maxLength)
        {
            return text;
        }

        var end = 0;
        while (end < text.Length && end + StringInfo.GetNextTextElementLength(text, end) is var next && next <= maxLength)
        {
            end = next;
        }

        return text[..end];
    }

    /// <summary>The first end of a text element at or after <paramref name="index"/>; the text's length past its end.</summary>
    public static int BoundaryFrom(string text, int index)
    {
        var end = 0;
        while (end < index && end < text.Length)
        {
            end += StringInfo.GetNextTextElementLength(text, end);
        }

        return end;
    }

    /// <summary>The text without its last text element; the empty text stays empty.</summary>
    public static string WithoutLast(string text)
    {
        var last = 0;
        for (var start = 0; start < text.Length; start += StringInfo.GetNextTextElementLength(text, start))
        {
            last = start;
        }

        return text[..last];
    }

    /// <summary>The most combining marks (non-spacing and enclosing) that one text element of the decomposed text carries.</summary>
    public static int MostMarksOnOneElement(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        var decomposed = text.Normalize(NormalizationForm.FormD);
        var most = 0;
        for (var start = 0; start < decomposed.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(decomposed, start);
            var marks = 0;
            foreach (var c in decomposed.AsSpan(start, length))
            {
                if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                {
                    marks++;
                }
            }
            most = Math.Max(most, marks);
            start += length;
        }

        return most;
    }
}
