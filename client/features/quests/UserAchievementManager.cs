using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The user achievement records of the client. Nothing removes its objects. At each publishing the players owning a
/// published achievement learn first whether one of theirs waits to be claimed.
/// </summary>
public sealed class UserAchievementManager() : RecordManager<UserAchievementDataRecord, UserAchievement>(announcesRemovals: false)
{
    private readonly HashSet<long> _owners = [];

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

    protected override void BeforeUpsertAnnounced()
    {
        if (GameManager.Instance?.Managers.UserManager is not { } users)
        {
            return;
        }

        _owners.Clear();
        foreach (var achievement in PendingDirties)
        {
            if (_owners.Add(achievement.Record.UserInstanceId) && users.FindByInstanceId(achievement.Record.UserInstanceId) is { } owner)
            {
                owner.AchievementCenter.UpdateAchievement();
            }
        }
    }
}
