using System.Collections;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The guide that leads the player to a sub quest's target; its resource search prepares nothing.</summary>
public sealed class SubQuestGuideBehaviour : QuestGuideBehaviour<SubQuest>
{
    private static readonly SingleInstance<SubQuestGuideBehaviour> Single = new();

    public static SubQuestGuideBehaviour? Instance => Single.Current;

    protected override string KindName => "SubQuest";

    protected override string ErrorKindName => "subQuest";

    /// <summary>Starts the guide of the quest on the active sub quest guide; dropped while one runs.</summary>
    public static void Guide(SubQuest quest)
    {
        if (Instance is { Playing: false } guide)
        {
            guide.StartRoutine(guide.Play(quest));
        }
    }

    /// <summary>
    /// Selects the nearest site of the kind within reach, where the camera already is, and marks it; tells the player
    /// when none is near. The guide's own resource search leaves it alone.
    /// </summary>
    public IEnumerator EnsureResource(ResourceType type)
    {
        if (NearestResource(type) is { } site)
        {
            KingdomObjectSelectionHelper.Select(site);
            UiSystem.Required.Open<FieldSearchIndicator>(site);
        }
        else
        {
            UiSystem.Required.ShowMessage(NoResourceKey);
        }

        yield break;
    }

    protected override void Awake() => Single.Replace(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override string? ObjectiveUri(SubQuest quest) => quest.Data?.ObjectiveUri;

    protected override string? GuideUri(SubQuest quest) => quest.Data?.GuideUri;

    protected override long DataKey(SubQuest quest) => quest.Record.DataKey;

    protected override string[]? IndicatorSteps(SubQuest quest) => quest.Data?.Indicator;

    protected override void CreateIndicator(SubQuest quest) => IndicatorSystem.Required.CreateIndicator(quest);

    protected override void Subscribe(bool on)
    {
        var manager = GameManager.Required.Managers.SubQuestManager;

        manager.OnUpsert -= SubQuestManager_OnUpsert;
        if (on)
        {
            manager.OnUpsert += SubQuestManager_OnUpsert;
        }
    }

    private void SubQuestManager_OnUpsert(IReadOnlyList<SubQuest> quests) => OnUpsert(quests, static q => q.Satisfied);
}
