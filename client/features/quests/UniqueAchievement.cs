using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one unique achievement record (the goal of a title).</summary>
public sealed class UniqueAchievement(UniqueAchievementDataRecord record, IReporter? reporter) : RecordObject<UniqueAchievement, UniqueAchievementDataRecord>(record, record.InstanceId, reporter)
{
    public UniqueAchievementData? Data => DataManager.Required.DataCaches.UniqueAchievement.Find(Record.DataKey);

    /// <summary>Progress over goal, uncapped; 1 for a goal below 1, 0 without the row.</summary>
    public float ProgressRate => Data is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;
}
