using Engine.Graphics;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// Interface colours named by colour codes of the colour table. A code that resolved once keeps its colour for the
/// rest of the run (per engine instance), even when the table is loaded again; a code that fails is looked up and
/// warned about again on every request.
/// </summary>
public static class ColorTable
{
    private static readonly InstanceSlot<Dictionary<string, Color>> _cachedColorCode = new(static _ => new Dictionary<string, Color>(StringComparer.Ordinal));

    /// <summary>Amounts the player does not have.</summary>
    public static Color lacked => Color("lacked");

    public static Color OptionDecrease => Color("option_decrease");

    public static Color OptionIncrease => Color("option_increase");

    public static Color TextBasic => Color("text_basic");

    public static Color TextDisable => Color("text_disable");

    /// <summary>The colour of a code; magenta for a blank code (silently), an unknown code or an unreadable colour text.</summary>
    public static Color Color(string? colorCode)
    {
        if (string.IsNullOrWhiteSpace(colorCode))
        {
            return Engine.Graphics.Color.Magenta;
        }

        var cache = _cachedColorCode.Current;
        if (cache.TryGetValue(colorCode, out var cached))
        {
            return cached;
        }

        var row = DataManager.Required.DataCaches.Color.Values.FirstOrDefault(data => string.Equals(data.ColorCode, colorCode, StringComparison.Ordinal));
        if (row is null)
        {
            Log.Warning("{0}", "Not Exist ColorCode in ColorList : " + colorCode);
            return Engine.Graphics.Color.Magenta;
        }

        if (!Engine.Graphics.Color.TryParseHtml(row.ColorHexadecimal, out var color))
        {
            Log.Warning("{0}", "Parsing Failed Color : " + row.ColorHexadecimal);
            return Engine.Graphics.Color.Magenta;
        }

        cache[colorCode] = color;
        return color;
    }

    /// <summary>Whether the code has resolved to a colour of the table (and so keeps it for the run).</summary>
    public static bool HasResolved(string colorCode) => _cachedColorCode.Current.ContainsKey(colorCode);

    public static Color Color(string? colorCode, float alpha) => Color(colorCode).WithAlpha(alpha);

    /// <summary>"#RRGGBBAA".</summary>
    public static string GetHtmlString(Color color) => "#" + color.ToHtmlRgba();

    public static string GetHtmlString(string? colorCode) => GetHtmlString(Color(colorCode));

    /// <summary>The text in rich-text colour mark-up; the colour's alpha is dropped.</summary>
    public static string GetColorfulString(Color color, string? text) => "<#" + color.ToHtmlRgb() + ">" + text + "</color>";

    public static string GetColorfulString(string? colorCode, string? text) => GetColorfulString(Color(colorCode), text);
}
