using System.Text.RegularExpressions;

namespace Varnis.Client;

/// <summary>Fills the {th} placeholders of localized texts with the English ordinal suffix of the digit before.</summary>
public static partial class EnglishOrdinalsConverter
{
    [GeneratedRegex(@"\{th\}")]
    private static partial Regex Placeholder();

    /// <summary>Only the one character before counts: 11{th} gives 11st, as the texts expect no teens.</summary>
    public static string Convert(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Placeholder().Replace(value, match => match.Index == 0
            ? match.Value
            : value[match.Index - 1] switch
            {
                '1' => "st",
                '2' => "nd",
                '3' => "rd",
                _ => "th",
            });
    }
}
