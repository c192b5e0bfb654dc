using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A short text the server addresses to a player; the local player's are shown as notices when published.</summary>
public sealed class UserNotification : RecordObject<UserNotification, UserNotificationDataRecord>
{
    public UserNotification(UserNotificationDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UserCenter = new UserNotificationUserCenter(this, reporter);

    public UserNotificationUserCenter UserCenter { get; }
}
