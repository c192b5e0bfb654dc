using Core;

namespace Varnis.Client;

/// <summary>The player's mails held by the client, and the unread counts the server keeps per category.</summary>
public sealed class UserMailCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Mail> All => Managers.MailManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The unread mails of the system, alliance, war and report categories; bookmarked mails are left out.</summary>
    public int AllUnreadMailCount
    {
        get
        {
            var counts = Owner.MailInformationRecord;
            return counts.ExistReportMailCount + counts.ExistSystemMailCount + counts.ExistWarMailCount + counts.ExistAllianceMailCount
                - counts.ReadReportMailCount - counts.ReadSystemMailCount - counts.ReadWarMailCount - counts.ReadAllianceMailCount;
        }
    }
}
