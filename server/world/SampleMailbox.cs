using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>One player's mails, newest last, with what it has read, bookmarked and collected; to read and change under the world's lock.</summary>
internal sealed class SampleMailbox(long ownerUserInstanceId)
{
    // Held records never leave: what goes to the client is a copy, so that a later change never alters a reply on its way.
    private readonly List<MailDataRecord> _mails = [];

    public long OwnerUserInstanceId => ownerUserInstanceId;

    public int Count => _mails.Count;

    public MailDataRecord Add(long instanceId, MailType type, DateTime at, MailContent content, bool rewardReceivable = false, bool read = false)
    {
        var mail = new MailDataRecord
        {
            CategoryType = MailHelper.GetMailCategoryType(type),
            Content = content,
            CreateTime = at,
            InstanceId = instanceId,
            Read = read,
            RewardReceivable = rewardReceivable,
            Type = type,
            UserInstanceId = ownerUserInstanceId,
        };
        _mails.Add(mail);
        return Copy(mail);
    }

    public bool Holds(long instanceId) => _mails.Any(m => m.InstanceId == instanceId);

    /// <summary>The mail as it now stands, or none for a mail the player does not hold.</summary>
    public MailDataRecord? Find(long instanceId) => _mails.Find(m => m.InstanceId == instanceId) is { } mail ? Copy(mail) : null;

    /// <summary>Marks the mail read; returns its record as it now stands.</summary>
    public MailDataRecord MarkRead(long instanceId) => Change(instanceId, static m => m.Read = true);

    /// <summary>Marks the mail's reward collected, and the mail read.</summary>
    public MailDataRecord MarkCollected(long instanceId) => Change(instanceId, static m =>
    {
        m.RewardReceivable = false;
        m.Read = true;
    });

    public MailDataRecord SetBookmark(long instanceId, bool bookmark) => Change(instanceId, m => m.Bookmark = bookmark);

    /// <summary>Takes the mail out; returns the record that tells the client so.</summary>
    public MailDataRecord Delete(long instanceId)
    {
        var mail = _mails.Find(m => m.InstanceId == instanceId)!;
        _mails.Remove(mail);
        var deleted = Copy(mail);
        deleted.Deleted = true;
        return deleted;
    }

    /// <summary>One page (counted from 1) of the mails of a category, newest first; bookmarked mails are listed under their own tab only.</summary>
    public MailDataRecord[] Page(MailCategoryType category, int page) => PageOf(m => !m.Bookmark && m.CategoryType == category, page);

    /// <summary>The newest unread mails, a page at most, newest first: the news the player has not seen yet.</summary>
    public MailDataRecord[] Unread() => PageOf(static m => !m.Read, 1);

    /// <summary>One page of the bookmarked mails, newest first.</summary>
    public MailDataRecord[] BookmarkPage(int page) => PageOf(static m => m.Bookmark, page);

    /// <summary>How many mails of each category the player holds and has read.</summary>
    public UserMailInformationDataRecord Information() => new()
    {
        ExistAllianceMailCount = CountOf(MailCategoryType.Alliance, readOnly: false),
        ExistReportMailCount = CountOf(MailCategoryType.Report, readOnly: false),
        ExistSystemMailCount = CountOf(MailCategoryType.System, readOnly: false),
        ExistWarMailCount = CountOf(MailCategoryType.War, readOnly: false),
        ExistBookmarkMailCount = _mails.Count(static m => m.Bookmark),
        ReadAllianceMailCount = CountOf(MailCategoryType.Alliance, readOnly: true),
        ReadReportMailCount = CountOf(MailCategoryType.Report, readOnly: true),
        ReadSystemMailCount = CountOf(MailCategoryType.System, readOnly: true),
        ReadWarMailCount = CountOf(MailCategoryType.War, readOnly: true),
        ReadBookmarkMailCount = _mails.Count(static m => m.Bookmark && m.Read),
        UserInstanceId = ownerUserInstanceId,
    };

    private MailDataRecord[] PageOf(Func<MailDataRecord, bool> listed, int page) =>
    [
        .. Enumerable.Reverse(_mails).Where(listed)
            .Skip((int)Math.Min(int.MaxValue, (long)(Math.Max(page, 1) - 1) * MailHelper.MailListCount)).Take(MailHelper.MailListCount).Select(Copy),
    ];

    private MailDataRecord Change(long instanceId, Action<MailDataRecord> change)
    {
        var mail = _mails.Find(m => m.InstanceId == instanceId)!;
        change(mail);
        return Copy(mail);
    }

    private int CountOf(MailCategoryType category, bool readOnly) => _mails.Count(m => !m.Bookmark && m.CategoryType == category && (!readOnly || m.Read));

    private static MailDataRecord Copy(MailDataRecord mail) => new()
    {
        Bookmark = mail.Bookmark,
        CategoryType = mail.CategoryType,
        Content = mail.Content,
        CreateTime = mail.CreateTime,
        InstanceId = mail.InstanceId,
        Read = mail.Read,
        RewardReceivable = mail.RewardReceivable,
        Type = mail.Type,
        UserInstanceId = mail.UserInstanceId,
    };
}
