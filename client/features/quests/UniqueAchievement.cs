using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one unique achievement record (the goal of a title).</summary>
public sealed class UniqueAchievement(UniqueAchievementDataRecord record, IReporter? reporter) : RecordObject<UniqueAchievement, UniqueAchievementDataRecord>(record, record.InstanceId, reporter)
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    public UniqueAchievementData? Data => DataManager.Instance?.DataCaches.UniqueAchievement.Find(Record.DataKey);

    /// <summary>Progress over goal, uncapped; 1 for a goal below 1, 0 without the row.</summary>
    public float ProgressRate => Data is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;
}
