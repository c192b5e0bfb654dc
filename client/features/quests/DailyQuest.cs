using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one daily quest record.</summary>
public sealed class DailyQuest : RecordObject<DailyQuest, DailyQuestDataRecord>
{
    private readonly MissingRowNote _missing;

    public DailyQuest(DailyQuestDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _missing = new MissingRowNote(Logger, nameof(DailyQuestData));
        RewardCenter = new DailyQuestRewardCenter(this);
        UserCenter = new DailyQuestUserCenter(this);
    }

    /// <summary>Raised when the server has withdrawn the quest.</summary>
    public event Action<DailyQuest>? OnRemove;

    public DailyQuestData? Data => DataManager.Required.DataCaches.DailyQuest.Find(Record.DataKey);

    public DailyQuestRewardCenter RewardCenter { get; }

    public DailyQuestUserCenter UserCenter { get; }

    /// <summary>Progress over goal, uncapped; 0 without the quest's row.</summary>
    public float ProgressRate => _missing.Row(Data, Record.DataKey) is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;

    /// <summary>Not yet claimed and its progress has reached its goal; never without the quest's row.</summary>
    public bool Satisfied => _missing.Row(Data, Record.DataKey) is { } data && QuestProgress.Satisfied(Record.Complete, Record.ProgressValue, data.GoalValue);

    public string ProgressString => QuestProgress.Text(Record.ProgressValue, Data?.GoalValue ?? 0, Record.Complete);

    public void Remove() => OnRemove?.Invoke(this);
}
