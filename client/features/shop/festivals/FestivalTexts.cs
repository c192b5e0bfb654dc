using System.Globalization;
using Core;

namespace Varnis.Client;

/// <summary>Festival texts filled with their values; a text asking for more values than given stays as written, with one warning.</summary>
public static class FestivalTexts
{
    private static readonly Logging Logger = new(nameof(FestivalTexts));

    public static string Format(string key, params object[] values)
    {
        var text = LocaleStringSystem.Text(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            Logger.WriteWarningLine("FESTIVAL TEXT NOT FORMATTED : " + key);
            return text;
        }
    }

    /// <summary>A ranking place: "-" when unranked, capped at "999+".</summary>
    public static string Ranking(long rank) => rank < 1
        ? "-"
        : Format("$str_ui_event_ranking", rank > 999 ? "999+" : rank.ToString(CultureInfo.InvariantCulture));
}
