using System.Text.RegularExpressions;

namespace Varnis.Client;

/// <summary>Fills the "{0}", "{1}"... of a notice text; a placeholder without a parameter stays as it is.</summary>
public static partial class NoticeText
{
    public static string Fill(string text, IReadOnlyList<string> parameters)
    {
        if (parameters.Count == 0)
        {
            return text;
        }

        return Placeholder().Replace(text, match =>
            int.TryParse(match.Groups[1].Value, out var index) && index < parameters.Count ? parameters[index] : match.Value);
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
