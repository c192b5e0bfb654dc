using System.Globalization;
using System.Text.RegularExpressions;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Fills the placeholders of item texts from the item's row: "{valueN}" with the plain number, "{valueNquantity}"
/// with the interface's quantity form and "{valueNtime}" with a short duration (N from 1 to 4, any letter case);
/// and formats the one figure an item slot prints on an item's icon.
/// </summary>
public static partial class StackableDataStringConverter
{
    private const string UndefinedPrefix = "undefined String : ";

    /// <summary>The localized text of <paramref name="token"/> with the row's values in its placeholders; empty without a row.</summary>
    public static string Convert(string? token, StackableData? data)
    {
        var text = LocaleStringSystem.Text(token ?? string.Empty);
        if (data is null)
        {
            ItemTables.NotExist("StackableData for " + token);
            return string.Empty;
        }

        // Most names have no placeholder: their looked-up text serves as it is, with nothing made.
        if (!text.Contains('{', StringComparison.Ordinal))
        {
            return text;
        }

        // The matches are taken once from the looked-up text, so a filled value is never read as a placeholder.
        foreach (var match in Placeholder().Matches(text).Select(match => match.Value).Distinct(StringComparer.Ordinal).ToList())
        {
            text = text.Replace(match, Fill(match, data), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Minutes up to 60 as minutes, longer as whole hours (61 to 119 read as 1 hour).</summary>
    public static string ConvertTimeValueToString(long value) =>
        value < 61
            ? string.Format(CultureInfo.CurrentCulture, "{0}{1}", value, LocaleStringSystem.Text("$str_ui_minute"))
            : string.Format(CultureInfo.CurrentCulture, "{0}{1}", value / 60, LocaleStringSystem.Text("$str_ui_hour"));

    /// <summary>The value figure of the row by its display format; empty for a value of 0, the Hide format or no row.</summary>
    public static string ConvertValueToString(StackableData? data)
    {
        if (data is null)
        {
            return string.Empty;
        }

        return data.ValueDisplayFormat switch
        {
            ValueDisplayFormat.Base when data.Value1 != 0 => data.Value1.ToString("N0", CultureInfo.CurrentCulture),
            ValueDisplayFormat.Percent when data.Value1 != 0 => data.Value1.ToString("N0", CultureInfo.CurrentCulture) + "%",
            ValueDisplayFormat.ResourceAmount when data.Value1 != 0 => UiHelper.ConvertQuantityToString(data.Value1),
            ValueDisplayFormat.TimeMinute when data.Value1 != 0 => MinutesShort(data.Value1),
            ValueDisplayFormat.BuffTimeMinute when data.Value2 != 0 => MinutesShort(data.Value2),
            _ => string.Empty,
        };
    }

    /// <summary>The localized text of a premium item's key, without placeholders.</summary>
    public static string PremiumStackableDataConvert(string? token) => LocaleStringSystem.Text(token ?? string.Empty);

    private static string Fill(string match, StackableData data)
    {
        var lowered = match.ToLowerInvariant();
        for (var index = 1; index <= 4; index++)
        {
            var value = ValueOf(data, index);
            if (lowered == "{value" + index + "}")
            {
                return value.ToString(CultureInfo.InvariantCulture);
            }

            if (lowered == "{value" + index + "quantity}")
            {
                return UiHelper.ConvertQuantityToString(value);
            }

            if (lowered == "{value" + index + "time}")
            {
                return ConvertTimeValueToString(value);
            }
        }

        return UndefinedPrefix + match;
    }

    private static int ValueOf(StackableData data, int index) => index switch
    {
        1 => data.Value1,
        2 => data.Value2,
        3 => data.Value3,
        _ => data.Value4,
    };

    private static string MinutesShort(long minutes) => minutes switch
    {
        < 60 => string.Format(CultureInfo.CurrentCulture, "{0}m", minutes),
        < 1440 => string.Format(CultureInfo.CurrentCulture, "{0}H", minutes / 60),
        _ => string.Format(CultureInfo.CurrentCulture, "{0}D", minutes / 1440),
    };

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();
}
