using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user achievement records of the client. Nothing removes its objects.</summary>
public sealed class UserAchievementManager() : RecordManager<UserAchievementDataRecord, UserAchievement>(announcesRemovals: false)
{
    protected override long KeyOf(UserAchievementDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserAchievementDataRecord record) => record.UserInstanceId;

    protected override UserAchievement Create(UserAchievementDataRecord record, IReporter? reporter) => new(record, reporter);
}
