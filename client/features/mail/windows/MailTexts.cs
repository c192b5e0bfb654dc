using System.Globalization;
using Core;

namespace Varnis.Client.UI;

/// <summary>
/// The texts of mails: keys looked up and filled with their parameters, and dates in local time. A mail's texts are
/// keys or plain text; a plain text (a player's name among them) is escaped once, where it enters the markup.
/// </summary>
internal static class MailTexts
{
    private static readonly Logging Logger = new(nameof(MailTexts));

    /// <summary>
    /// The text of <paramref name="key"/> filled with the texts of <paramref name="parameters"/>. A text asking for more
    /// parameters than the mail brings stays as written, with a warning, rather than stopping the redraw.
    /// </summary>
    public static string Format(string? key, IReadOnlyList<string>? parameters) =>
        Fill(key, parameters is null ? [] : [.. parameters.Select(Text)]);

    /// <summary>The text of <paramref name="key"/> filled with players' own texts, escaped so that they stay plain.</summary>
    public static string FormatPlain(string key, params string?[] plain) => Fill(key, [.. plain.Select(static p => UiRichText.Escape(p))]);

    /// <summary>
    /// The text of <paramref name="key"/> filled with <paramref name="texts"/> as they stand: texts made already (a
    /// formatted subtitle nested in a header), which are neither looked up nor escaped again.
    /// </summary>
    public static string Fill(string? key, IReadOnlyList<string> texts)
    {
        var text = Text(key);
        if (texts.Count == 0)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, [.. texts]);
        }
        catch (FormatException)
        {
            Logger.WriteWarningLine("MAIL TEXT NOT FORMATTED : " + key);
            return text;
        }
    }

    /// <summary>A key's text, or a plain text escaped: the table's texts carry their own markup, a plain text none.</summary>
    public static string Text(string? keyOrText) => IsKey(keyOrText) ? LocaleStringSystem.Text(keyOrText!) : UiRichText.Escape(keyOrText);

    /// <summary>Whether the texts table holds the text as a key: the look-up gives any other text back unchanged.</summary>
    public static bool IsKey(string? keyOrText) => !string.Equals(LocaleStringSystem.TextOrEmpty(keyOrText), keyOrText ?? string.Empty, StringComparison.Ordinal);

    public static string LocalTime(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(ServerTime.AsUtc(utc), Engine.Timing.DeviceClock.LocalZone).ToString(CultureInfo.CurrentCulture);

    public static string Number(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>What is left of a mail's reward period, or that it is over.</summary>
    public static string RemainingTime(Mail mail) => mail.Expired
        ? LocaleStringSystem.Text("$str_ui_alliance_expiration")
        : Format("$str_mail_system_tap_reward_time_left", [UiHelper.ConvertDateToString(ServerTime.AsUtc(mail.Record.CreateTime) + Varnis.Data.TempBalanceData.MailRewardReceivableTime - TimeHelper.UtcNow)]);
}
