using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one main quest record.</summary>
public sealed class MainQuest : RecordObject<MainQuest, MainQuestDataRecord>
{
    public const long FirstQuestKey = 1;
    public const string FirstQuestClearEvent = "clear first main quest";

    private const string HeroSkillObjective = "HeroSkillLevel";

    private readonly MissingRowNote _missing;
    private bool _wasSatisfied;

    public MainQuest(MainQuestDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _missing = new MissingRowNote(Logger, nameof(MainQuestData));
        RewardCenter = new MainQuestRewardCenter(this);
        UserCenter = new MainQuestUserCenter(this);
        _wasSatisfied = Satisfied;
    }

    public MainQuestData? Data => DataManager.Required.DataCaches.MainQuest.Find(Record.DataKey);

    public MainQuestRewardCenter RewardCenter { get; }

    public MainQuestUserCenter UserCenter { get; }

    /// <summary>Progress over goal, uncapped; 0 without the quest's row.</summary>
    public float ProgressRate => _missing.Row(Data, Record.DataKey) is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;

    /// <summary>Not yet claimed and its progress has reached its goal; never without the quest's row.</summary>
    public bool Satisfied => _missing.Row(Data, Record.DataKey) is { } data && QuestProgress.Satisfied(Record.Complete, Record.ProgressValue, data.GoalValue);

    public string ProgressString => QuestProgress.Text(Record.ProgressValue, Data?.GoalValue ?? 0, Record.Complete);

    /// <summary>
    /// The hero key a hero-skill objective names: the digits of its address read as one number. 0 for any other
    /// objective, and for digits that are missing or too many for the number; 0 matches no hero.
    /// </summary>
    public int MainQuestObjectUriHeroKey()
    {
        if (Data?.ObjectiveUri is not { } uri || !uri.Contains(HeroSkillObjective, StringComparison.Ordinal))
        {
            return 0;
        }

        var digits = string.Concat(uri.Where(char.IsAsciiDigit));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : 0;
    }

    /// <summary>The first quest's clear goes to the install attribution once, when it turns satisfied.</summary>
    public override void Shout()
    {
        var satisfied = Satisfied;
        if (Record.DataKey == FirstQuestKey && satisfied && !_wasSatisfied)
        {
            AttributionHelper.CustomEvent(FirstQuestClearEvent);
        }

        _wasSatisfied = satisfied;
        base.Shout();
    }
}
