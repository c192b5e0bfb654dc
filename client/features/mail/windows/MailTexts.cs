using System.Globalization;
using Core;

namespace Varnis.Client.UI;

/// <summary>The texts of mails: keys looked up and filled with their looked-up parameters, and dates in local time.</summary>
internal static class MailTexts
{
    private static readonly Logging Logger = new(nameof(MailTexts));

    /// <summary>
    /// The text of <paramref name="key"/> filled with the texts of <paramref name="parameters"/>. A text asking for more
    /// parameters than the mail brings stays as written, with a warning, rather than stopping the redraw.
    /// </summary>
    public static string Format(string? key, IReadOnlyList<string>? parameters)
    {
        var text = LocaleStringSystem.Text(key ?? string.Empty);
        if (parameters is not { Count: > 0 })
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, [.. parameters.Select(static p => (object)LocaleStringSystem.Text(p))]);
        }
        catch (FormatException)
        {
            Logger.WriteWarningLine("MAIL TEXT NOT FORMATTED : " + key);
            return text;
        }
    }

    /// <summary>The text of <paramref name="key"/> filled with players' own texts, escaped so that they stay plain.</summary>
    public static string FormatPlain(string key, params string?[] plain)
    {
        var text = LocaleStringSystem.Text(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, [.. plain.Select(static p => (object)UiRichText.Escape(p))]);
        }
        catch (FormatException)
        {
            Logger.WriteWarningLine("MAIL TEXT NOT FORMATTED : " + key);
            return text;
        }
    }

    public static string LocalTime(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(ServerTime.AsUtc(utc), Engine.Timing.DeviceClock.LocalZone).ToString(CultureInfo.CurrentCulture);

    public static string Number(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>What is left of a mail's reward period, or that it is over.</summary>
    public static string RemainingTime(Mail mail) => mail.Expired
        ? LocaleStringSystem.Text("$str_ui_alliance_expiration")
        : Format("$str_mail_system_tap_reward_time_left", [UiHelper.ConvertDateToString(ServerTime.AsUtc(mail.Record.CreateTime) + Varnis.Data.TempBalanceData.MailRewardReceivableTime - TimeHelper.UtcNow)]);
}
