using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>One player's mails, newest last, and which of them it has read; to read and change under the world's lock.</summary>
internal sealed class SampleMailbox(long ownerUserInstanceId)
{
    private readonly List<(MailDataRecord Mail, bool Read)> _mails = [];

    public long OwnerUserInstanceId => ownerUserInstanceId;

    public int Count => _mails.Count;

    public MailDataRecord Add(long instanceId, MailType type, DateTime at, MailContent content)
    {
        var mail = new MailDataRecord
        {
            CategoryType = MailHelper.GetMailCategoryType(type),
            Content = content,
            CreateTime = at,
            InstanceId = instanceId,
            Type = type,
            UserInstanceId = ownerUserInstanceId,
        };
        _mails.Add((mail, false));
        return Copy(mail, read: false);
    }

    public bool Holds(long instanceId) => _mails.Any(m => m.Mail.InstanceId == instanceId);

    /// <summary>Marks the mail read; returns its record as it now stands.</summary>
    public MailDataRecord MarkRead(long instanceId)
    {
        var index = _mails.FindIndex(m => m.Mail.InstanceId == instanceId);
        _mails[index] = (_mails[index].Mail, true);
        return Copy(_mails[index].Mail, read: true);
    }

    /// <summary>One page of the mails of a category, newest first.</summary>
    public MailDataRecord[] Page(MailCategoryType category, int page) =>
    [
        .. Enumerable.Reverse(_mails).Where(m => m.Mail.CategoryType == category)
            .Skip((int)Math.Min(int.MaxValue, (long)page * MailHelper.MailListCount)).Take(MailHelper.MailListCount).Select(static m => Copy(m.Mail, m.Read)),
    ];

    /// <summary>How many mails of each category the player holds and has read.</summary>
    public UserMailInformationDataRecord Information() => new()
    {
        ExistAllianceMailCount = CountOf(MailCategoryType.Alliance, readOnly: false),
        ExistReportMailCount = CountOf(MailCategoryType.Report, readOnly: false),
        ExistSystemMailCount = CountOf(MailCategoryType.System, readOnly: false),
        ExistWarMailCount = CountOf(MailCategoryType.War, readOnly: false),
        ReadAllianceMailCount = CountOf(MailCategoryType.Alliance, readOnly: true),
        ReadReportMailCount = CountOf(MailCategoryType.Report, readOnly: true),
        ReadSystemMailCount = CountOf(MailCategoryType.System, readOnly: true),
        ReadWarMailCount = CountOf(MailCategoryType.War, readOnly: true),
        UserInstanceId = ownerUserInstanceId,
    };

    private int CountOf(MailCategoryType category, bool readOnly) => _mails.Count(m => m.Mail.CategoryType == category && (!readOnly || m.Read));

    // What leaves for the client is a copy, so that marking a mail read never alters a reply on its way.
    private static MailDataRecord Copy(MailDataRecord mail, bool read) => new()
    {
        CategoryType = mail.CategoryType,
        Content = mail.Content,
        CreateTime = mail.CreateTime,
        InstanceId = mail.InstanceId,
        Read = read,
        Type = mail.Type,
        UserInstanceId = mail.UserInstanceId,
    };
}
