using System.Globalization;
using Core;

namespace Varnis.Client.UI;

/// <summary>
/// Fills a localized text with figures. The texts come with the downloaded tables, so one that does not take the
/// figures is logged and shown as it stands rather than stopping the window.
/// </summary>
public static class LocaleFormat
{
    public static string Text(string key, Logging? logger, params object?[] args) => Fill(LocaleStringSystem.Text(key), logger, args);

    /// <summary>As <see cref="Text"/> for a text already looked up or put together.</summary>
    public static string Fill(string text, Logging? logger, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            logger?.WriteWarningLine("TEXT {0} DOES NOT TAKE {1} FIGURES.", text, args.Length);
            return text;
        }
    }
}
