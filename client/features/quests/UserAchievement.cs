using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user achievement record, with its progress toward the row's goal.</summary>
public sealed class UserAchievement(UserAchievementDataRecord record, IReporter? reporter) : RecordObject<UserAchievement, UserAchievementDataRecord>(record, record.InstanceId, reporter)
{
    public UserAchievementData? Data => DataManager.Instance?.DataCaches.UserAchievement.Find(Record.DataKey);

    /// <summary>Claimed.</summary>
    public bool Complete => Record.Complete;

    public int GoalValue => Data?.GoalValue ?? 0;

    /// <summary>The progress over the goal, not capped; a goal below 1 counts as reached.</summary>
    public float ProgressRate => GoalValue < 1 ? 1f : (float)Record.ProgressValue / GoalValue;

    /// <summary>Reached and not yet claimed.</summary>
    public bool Satisfied => !Complete && ProgressRate >= 1f;
}
