using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The user achievement records of the client. Nothing removes its objects.
/// </summary>
public sealed class UserAchievementManager() : RecordManager<UserAchievementDataRecord, UserAchievement>(announcesRemovals: false)
{
    /// <summary>Raised during the merge for every complete record received, repeats included; kept across resets.</summary>
    public event Action<UserAchievement>? OnComplete;

    protected override long KeyOf(UserAchievementDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserAchievementDataRecord record) => record.UserInstanceId;

    protected override UserAchievement Create(UserAchievementDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override UserAchievement? UpsertOne(UserAchievementDataRecord record)
    {
        var achievement = base.UpsertOne(record);
        if (achievement is not null && record.Complete)
        {
            OnComplete?.Invoke(achievement);
        }

        return achievement;
    }
}
