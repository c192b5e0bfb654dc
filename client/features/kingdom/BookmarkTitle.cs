using System.Text;

namespace Varnis.Client;

/// <summary>
/// A bookmark title is what a player typed (or another player, for a shared page): it is kept short, cut before the
/// first text element that does not fit whole, without control characters, and shown as plain text (a label's plain-text setter), never as rich text nor as a text key.
/// </summary>
public static class BookmarkTitle
{
    public const int MaxLength = 30;

    public static string Clean(string? title)
    {
        if (string.IsNullOrEmpty(title))
        {
            return string.Empty;
        }

        var clean = new StringBuilder(Math.Min(title.Length, MaxLength));
        var enumerator = System.Globalization.StringInfo.GetTextElementEnumerator(title.Trim());
        while (clean.Length < MaxLength && enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            if (clean.Length + element.Length > MaxLength)
            {
                break;
            }
            if (element.Any(char.IsControl))
            {
                continue;
            }

            clean.Append(element);
        }

        return clean.ToString();
    }

}
