using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one main quest record.</summary>
public sealed class MainQuest(MainQuestDataRecord record, IReporter? reporter) : RecordObject<MainQuest, MainQuestDataRecord>(record, record.InstanceId, reporter)
{
    public MainQuestData? Data => DataManager.Instance?.DataCaches.MainQuest.Find(Record.DataKey);

    /// <summary>Not yet completed and its progress has reached its goal.</summary>
    public bool Satisfied => !Record.Complete && Data is { } data && Record.ProgressValue >= data.GoalValue;
}
