using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one sub quest record.</summary>
public sealed class SubQuest(SubQuestDataRecord record, IReporter? reporter) : RecordObject<SubQuest, SubQuestDataRecord>(record, record.InstanceId, reporter)
{
    public SubQuestData? Data => DataManager.Instance?.DataCaches.SubQuest.Find(Record.DataKey);

    /// <summary>Not yet completed and its progress has reached its goal.</summary>
    public bool Satisfied => !Record.Complete && Data is { } data && Record.ProgressValue >= data.GoalValue;
}
