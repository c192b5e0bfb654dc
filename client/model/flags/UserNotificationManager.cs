using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The notifications addressed to players. A deleted record removes its object (announced once more as changed).</summary>
public sealed class UserNotificationManager() : RecordManager<UserNotificationDataRecord, UserNotification>
{
    protected override long KeyOf(UserNotificationDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserNotificationDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserNotificationDataRecord record) => record.Deleted;

    protected override UserNotification Create(UserNotificationDataRecord record, IReporter? reporter) => new(record, reporter);
}
