using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one sub quest record.</summary>
public sealed class SubQuest : RecordObject<SubQuest, SubQuestDataRecord>
{
    private readonly MissingRowNote _missing;

    public SubQuest(SubQuestDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _missing = new MissingRowNote(Logger, nameof(SubQuestData));
        RewardCenter = new SubQuestRewardCenter(this);
        UserCenter = new SubQuestUserCenter(this);
    }

    public SubQuestData? Data => DataManager.Required.DataCaches.SubQuest.Find(Record.DataKey);

    public SubQuestRewardCenter RewardCenter { get; }

    public SubQuestUserCenter UserCenter { get; }

    /// <summary>Progress over goal, uncapped; 0 without the quest's row.</summary>
    public float ProgressRate => _missing.Row(Data, Record.DataKey) is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;

    /// <summary>Not yet claimed and its progress has reached its goal; never without the quest's row.</summary>
    public bool Satisfied => _missing.Row(Data, Record.DataKey) is { } data && QuestProgress.Satisfied(Record.Complete, Record.ProgressValue, data.GoalValue);

    public string ProgressString => QuestProgress.Text(Record.ProgressValue, Data?.GoalValue ?? 0, Record.Complete);
}
