using System.Text.RegularExpressions;

namespace Varnis.Client;

/// <summary>
/// Fits the Korean particle markers of a text ("{을}", "{는}"...) to the word before them: each particle has one
/// form after a final consonant and one after a vowel, and the locale tables cannot know which word a placeholder
/// will hold.
/// </summary>
public static partial class KoreanPostpositionsConverter
{
    private const int HangulFirst = 0xAC00;
    private const int HangulLast = 0xD7A4;
    private const int FinalsPerSyllable = 28;

    public static string Convert(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Marker().Replace(value, match => Fit(value, match));
    }

    /// <summary>
    /// True when the character counts as ending in a consonant: digits by their Korean names, Latin letters by how
    /// they are read out, a Hangul syllable by its final; anything else (a space, a closing brace) counts as a consonant.
    /// </summary>
    public static bool HasFinal(char ch)
    {
        if (ch is >= '0' and <= '9')
        {
            return ch is '0' or '1' or '3' or '6' or '7' or '8';
        }

        var letter = char.ToUpperInvariant(ch);
        if (letter is >= 'A' and <= 'Z')
        {
            return letter is not ('A' or 'E' or 'F' or 'H' or 'I' or 'O' or 'Q' or 'S' or 'T' or 'U');
        }

        return !(ch >= HangulFirst && ch <= HangulLast && (ch - HangulFirst) % FinalsPerSyllable == 0);
    }

    private static string Fit(string value, Match match)
    {
        if (match.Index == 0)
        {
            return match.Value;
        }

        var final = HasFinal(value[match.Index - 1]);
        return match.Value switch
        {
            "{은}" or "{는}" => final ? "은" : "는",
            "{이}" or "{가}" => final ? "이" : "가",
            "{을}" or "{를}" => final ? "을" : "를",
            "{과}" or "{와}" => final ? "과" : "와",
            "{으로}" or "{로}" => final ? "으로" : "로",
            _ => match.Value,
        };
    }

    [GeneratedRegex(@"\{[은는이가을를와과로]\}|\{으로\}")]
    private static partial Regex Marker();
}
