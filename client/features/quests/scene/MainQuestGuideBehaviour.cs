/*
 * Supplies the main quest side of the shared guide routine: the quest's addresses, key and
 * indicator, plus the steps that differ from the base. Guide starts Play on the registered
 * instance, and Play calls back into these overrides while it works through the address. The
 * wanted building kind is passed on through UiParameterContainer. Subscribe listens to the main
 * quest manager, so an upsert holding a satisfied quest can shut its indicator.
 */
using System.Collections;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The guide that leads the player to a main quest's target. It focuses a movable building's slot, needs a kind to
/// point at an empty slot (and says when none is free) and can preset the hero screen's hero.
/// </summary>
public sealed class MainQuestGuideBehaviour : QuestGuideBehaviour<MainQuest>
{
    private static readonly SingleInstance<MainQuestGuideBehaviour> Single = new();

    public static MainQuestGuideBehaviour? Instance => Single.Current;

    protected override string KindName => "MainQuest";


    /// <summary>Starts the guide of the quest on the active main quest guide; dropped while one runs.</summary>
    public static void Guide(MainQuest quest)
    {
        // The pattern also fails on a null Instance, so a call without a registered guide is
        // dropped too.
        if (Instance is { Playing: false } guide)
        {
            guide.StartRoutine(guide.Play(quest));
        }
    }

    public bool FocusEmptySlot()
    {
        if (FirstEmptySlot() is not { } slot)
        {
            return false;
        }

        LobbyObjectSelectionHelper.FocusTo(slot, true);
        return true;
    }

    protected override void Awake() => Single.Replace(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override string? ObjectiveUri(MainQuest quest) => quest.Data?.ObjectiveUri;

    protected override string? GuideUri(MainQuest quest) => quest.Data?.GuideUri;

    protected override long DataKey(MainQuest quest) => quest.Record.DataKey;

    protected override string[]? IndicatorSteps(MainQuest quest) => quest.Data?.Indicator;

    protected override void CreateIndicator(MainQuest quest) => IndicatorSystem.Required.CreateIndicator(quest);

    protected override void Subscribe(bool on)
    {
        var manager = GameManager.Required.Managers.MainQuestManager;

        // Removing first keeps the handler attached once even if Subscribe(true) is called twice.
        manager.OnUpsert -= MainQuestManager_OnUpsert;
        if (on)
        {
            manager.OnUpsert += MainQuestManager_OnUpsert;
        }
    }

    protected override void SearchResource(ResourceType type, MainQuest quest) => SetResourceSearch(type);

    protected override IEnumerator EnsureMoveableBuilding(MovableBuildingLevelType kind)
    {
        // Looks up the slot the building stands on and focuses that, where the base focuses the
        // building itself.
        if (HighestMovable(kind) is { } building)
        {
            LobbyObjectSelectionHelper.FocusTo(GameManager.Required.Managers.MovableBuildingSlotManager.FindByKey(building.MovableRecord.MovableBuildingSlotDataKey), true);
        }
        else
        {
            UiParameterContainer.GuideSelectedMovableBuildingLevelType = kind;
            FocusEmptySlot();
        }

        yield break;
    }

    protected override void EmptySlotAction(MainQuest quest, MovableBuildingLevelType? kind)
    {
        // Without a kind nothing happens at all, whereas the base still focuses a free slot.
        if (kind is not { } type)
        {
            return;
        }

        // Checked before the preset and the indicator, so with no free slot the message is the
        // only effect.
        if (FirstEmptySlot() is not { } slot)
        {
            UiSystem.Required.ShowMessage(NoSlotKey);
            return;
        }

        UiParameterContainer.GuideSelectedMovableBuildingLevelType = type;
        CreateIndicator(quest);
        LobbyObjectSelectionHelper.FocusTo(slot, false);
    }

    protected override bool SaveValue(MainQuest quest)
    {
        // True tells Dispatch the action is supported, even when SaveHero finds no hero to preset.
        CreateIndicator(quest);
        SaveHero();
        return true;
    }

    private void MainQuestManager_OnUpsert(IReadOnlyList<MainQuest> quests) => OnUpsert(quests, static q => q.Satisfied);
}
