using Varnis.Data;

namespace Varnis.Shared;

/// <summary>What client and server agree on about mails: the size of a list page and the category of each kind.</summary>
public static class MailHelper
{
    /// <summary>The mails on one page of a mail list.</summary>
    public const int MailListCount = 10;

    /// <summary>The category a kind of mail is listed under; a kind none of the rules claims is a system mail.</summary>
    public static MailCategoryType GetMailCategoryType(MailType type) =>
        IsAllianceMail(type) ? MailCategoryType.Alliance
        : IsWarMail(type) ? MailCategoryType.War
        : IsReportMail(type) ? MailCategoryType.Report
        : MailCategoryType.System;

    public static bool IsAllianceMail(MailType type) => (int)type is >= 68 and <= 71;

    public static bool IsWarMail(MailType type) => (int)type is >= 6 and <= 40 or >= 56 and <= 59 or 72 or 73 or 80 or >= 84 and <= 86;

    public static bool IsReportMail(MailType type) =>
        (int)type is >= 1 and <= 5 or >= 41 and <= 55 or >= 60 and <= 67 or 74 or 75 or 79 or 81 or 82 or 90;

    /// <summary>The ranking, supply and one-time reward mails; not asked by <see cref="GetMailCategoryType"/>, which lists every unclaimed kind as a system mail.</summary>
    public static bool IsSystemMail(MailType type) => (int)type is >= 76 and <= 78 or 88 or 89;

    /// <summary>A mail's reward can be collected until this long after the mail was made.</summary>
    public static bool IsRewardPeriodOver(DateTime createTime, DateTime utcNow) => createTime + TempBalanceData.MailRewardReceivableTime < utcNow;
}
