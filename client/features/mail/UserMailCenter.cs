using Core;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The player's mails held by the client, and the counts and page counts of each tab as the server keeps them;
/// bookmarked mails have their own counts and never join the totals.
/// </summary>
public sealed class UserMailCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Mail> All => Managers.MailManager.FindAllByUser(Owner.Record.InstanceId);

    public int AllMailCount => Counts.ExistReportMailCount + Counts.ExistSystemMailCount + Counts.ExistWarMailCount + Counts.ExistAllianceMailCount;

    public int AllReadMailCount => Counts.ReadReportMailCount + Counts.ReadSystemMailCount + Counts.ReadWarMailCount + Counts.ReadAllianceMailCount;

    public int AllUnreadMailCount => AllMailCount - AllReadMailCount;

    public int UnreadAllianceMailCount => Counts.ExistAllianceMailCount - Counts.ReadAllianceMailCount;

    public int UnreadSystemMailCount => Counts.ExistSystemMailCount - Counts.ReadSystemMailCount;

    public int UnreadWarMailCount => Counts.ExistWarMailCount - Counts.ReadWarMailCount;

    public int UnreadReportMailCount => Counts.ExistReportMailCount - Counts.ReadReportMailCount;

    public int UnreadBookmarkMailCount => Counts.ExistBookmarkMailCount - Counts.ReadBookmarkMailCount;

    public int MaxAlliancePage => Pages(Counts.ExistAllianceMailCount);

    public int MaxSystemMailPage => Pages(Counts.ExistSystemMailCount);

    public int MaxWarMailPage => Pages(Counts.ExistWarMailCount);

    public int MaxReportMailPage => Pages(Counts.ExistReportMailCount);

    public int MaxBookmarkMailPage => Pages(Counts.ExistBookmarkMailCount);

    private UserMailInformationDataRecord Counts => Owner.MailInformationRecord;

    // An empty tab still has its one page.
    private static int Pages(int exist) => (int)MathF.Ceiling((float)Math.Max(exist, MailHelper.MailListCount) / MailHelper.MailListCount);
}
