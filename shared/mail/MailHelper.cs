using Varnis.Data;

namespace Varnis.Shared;

/// <summary>What client and server agree on about mails: the size of a list page and the category of each kind.</summary>
public static class MailHelper
{
    /// <summary>The mails on one page of a mail list.</summary>
    public const int MailListCount = 10;

    /// <summary>The category a kind of mail is listed under; a kind the table does not know is a system mail.</summary>
    public static MailCategoryType GetMailCategoryType(MailType type) => (int)type switch
    {
        >= 1 and <= 5 => MailCategoryType.Report,
        >= 6 and <= 40 => MailCategoryType.War,
        >= 41 and <= 55 => MailCategoryType.Report,
        >= 56 and <= 59 => MailCategoryType.War,
        >= 60 and <= 67 => MailCategoryType.Report,
        >= 68 and <= 71 => MailCategoryType.Alliance,
        72 or 73 => MailCategoryType.War,
        74 or 75 => MailCategoryType.Report,
        79 => MailCategoryType.Report,
        80 => MailCategoryType.War,
        81 or 82 => MailCategoryType.Report,
        >= 84 and <= 86 => MailCategoryType.War,
        90 => MailCategoryType.Report,
        _ => MailCategoryType.System,
    };
}
