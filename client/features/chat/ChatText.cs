using System.Text;
using System.Text.RegularExpressions;

namespace Varnis.Client;

/// <summary>
/// What players typed, made safe for a chat row: every tag is escaped but an emoticon tag whose index the emoticon
/// table has, so a typed link, colour or unknown sprite shows as written. The escape is the parser's own ("&amp;lt;",
/// "&amp;amp;"), not a look-alike bracket: a full-width bracket would space typed markup apart.
/// </summary>
public static partial class ChatText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.AsSpan().IndexOfAny('<', '&') < 0)
        {
            return text;
        }

        var safe = new StringBuilder(text.Length);
        var from = 0;
        foreach (Match match in SpriteTag().Matches(text))
        {
            safe.Append(UiRichText.Escape(text[from..match.Index]));
            safe.Append(IsEmoticon(match.Groups[1].Value) ? match.Value : UiRichText.Escape(match.Value));
            from = match.Index + match.Length;
        }

        return safe.Append(UiRichText.Escape(text[from..])).ToString();
    }

    private static bool IsEmoticon(string index) =>
        int.TryParse(index, out var value)
        && DataManager.Required.DataCaches.Emoticon.Values.Any(row => row.EmoticonIndex == value) == true;

    [GeneratedRegex("<sprite=([0-9]{1,9})>", RegexOptions.CultureInvariant)]
    private static partial Regex SpriteTag();
}
