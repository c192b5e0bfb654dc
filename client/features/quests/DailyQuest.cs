using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one daily quest record.</summary>
public sealed class DailyQuest(DailyQuestDataRecord record, IReporter? reporter) : RecordObject<DailyQuest, DailyQuestDataRecord>(record, record.InstanceId, reporter)
{
    public DailyQuestData? Data => DataManager.Instance?.DataCaches.DailyQuest.Find(Record.DataKey);

    /// <summary>Not yet completed and its progress has reached its goal.</summary>
    public bool Satisfied => !Record.Complete && Data is { } data && Record.ProgressValue >= data.GoalValue;
}
