using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user title records of the client. A deleted record removes its object.</summary>
public sealed class UserTitleManager() : RecordManager<UserTitleDataRecord, UserTitle>(announcesRemovals: true)
{
    /// <summary>Titles the local player is given without ever being shown them as new.</summary>
    private static readonly long[] NeverNewTitleKeys = [3, 4];

    /// <summary>Before publishing, the local player's copies of the never-new titles are marked as seen.</summary>
    public override void Shout()
    {
        foreach (var title in PendingDirties)
        {
            if (title.Record.UserInstanceId == My.UserInstanceId && NeverNewTitleKeys.Contains(title.Record.DataKey))
            {
                My.Profile?.SetNewCard(title.Record.InstanceId);
            }
        }

        base.Shout();
    }

    protected override long KeyOf(UserTitleDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserTitleDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserTitleDataRecord record) => record.Deleted;

    protected override UserTitle Create(UserTitleDataRecord record, IReporter? reporter) => new(record, reporter);
}
