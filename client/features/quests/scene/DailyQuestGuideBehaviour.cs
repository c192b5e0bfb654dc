using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The guide that leads the player to a daily quest's target; its resource search first looks for a site near the castle.</summary>
public sealed class DailyQuestGuideBehaviour : QuestGuideBehaviour<DailyQuest>
{
    private static readonly SingleInstance<DailyQuestGuideBehaviour> Single = new();

    public static DailyQuestGuideBehaviour? Instance => Single.Current;

    protected override string KindName => "DailyQuest";

    /// <summary>Starts the guide of the quest on the active daily quest guide; dropped while one runs.</summary>
    public static void Guide(DailyQuest quest)
    {
        if (Instance is { Playing: false } guide)
        {
            guide.StartRoutine(guide.Play(quest));
        }
    }

    /// <summary>Focuses and selects the nearest site of the kind within reach and marks it; false when there is none.</summary>
    public static bool EnsureResource(ResourceType type)
    {
        if (NearestResource(type) is not { } site)
        {
            return false;
        }

        KingdomObjectSelectionHelper.FocusTo(site);
        KingdomObjectSelectionHelper.Select(site);
        UiSystem.Required.Open<FieldSearchIndicator>(site);
        return true;
    }

    protected override void Awake() => Single.Replace(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override string? ObjectiveUri(DailyQuest quest) => quest.Data?.ObjectiveUri;

    protected override string? GuideUri(DailyQuest quest) => quest.Data?.GuideUri;

    protected override long DataKey(DailyQuest quest) => quest.Record.DataKey;

    protected override string[]? IndicatorSteps(DailyQuest quest) => quest.Data?.Indicator;

    protected override void CreateIndicator(DailyQuest quest) => IndicatorSystem.Required.CreateIndicator(quest);

    protected override void Subscribe(bool on)
    {
        var manager = GameManager.Required.Managers.DailyQuestManager;

        manager.OnUpsert -= DailyQuestManager_OnUpsert;
        if (on)
        {
            manager.OnUpsert += DailyQuestManager_OnUpsert;
        }
    }

    protected override void SearchResource(ResourceType type, DailyQuest quest)
    {
        if (EnsureResource(type))
        {
            IndicatorSystem.Required.ForceIndicatorShutdown(IndicatorSystem.Required.CurrentIndicatorName);
        }
        else
        {
            SetResourceSearch(type);
        }
    }

    private void DailyQuestManager_OnUpsert(IReadOnlyList<DailyQuest> quests) => OnUpsert(quests, static q => q.Satisfied);
}
