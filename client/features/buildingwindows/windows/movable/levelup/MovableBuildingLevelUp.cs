using System.Globalization;
using Varnis.Data;
using Varnis.Client.UI.BuildingUpPopup;
using Levels = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// The level-up window of one movable building (a camp, a field or a ward), in the fixed buildings' level-up
/// template: what the next level costs and needs, what it brings, and three ways on: start the level-up with a
/// worker, finish it at once for gold, or at once for free when the free allowance covers the whole level-up.
/// A kind names its parameter, its record listener, its guide key and its few differences.
/// </summary>
/// <remarks>
/// Finishing at once sends first; the player is told of the new level by the command once the server has raised it,
/// not by the window beforehand. The step after it is drawn in the meantime, except at the last step, which has no
/// step after it and shuts the window instead. A refused request gives the buttons back and draws the unchanged
/// record again.
/// </remarks>
public abstract class MovableBuildingLevelUp : LobbyUiBehaviour
{
    public const string PowerKey = "$str_ui_power_exp_gain";
    public const string LordExpKey = "$str_ui_lord_exp_gain";

    private static readonly (ResourceType Type, Func<MovableBuildingCostData, int> Cost)[] Costs =
    [
        (ResourceType.Food, static row => row.FoodCost),
        (ResourceType.Wood, static row => row.WoodCost),
        (ResourceType.Stone, static row => row.StoneCost),
        (ResourceType.Iron, static row => row.IronCost),
    ];

    private IMovableBuilding? _building;

    /// <summary>The building shown, taken from the kind's parameter when the window opens.</summary>
    public IMovableBuilding? Building => _building;

    /// <summary>Lacking resource rows that are shown and enabled.</summary>
    public IEnumerable<BuildingLevelUpResourceEntry> NeedResourceEntries =>
        List.GetAllEntries<BuildingLevelUpResourceEntry>(Levels.ResourceList).Where(static row => row.LackingState && row.SceneObject.ActiveInHierarchy && row.Enabled);

    /// <summary>Only the free button shows: the allowance covers the whole level-up and nothing is lacking.</summary>
    public bool EnableFreeImmeditelyButton => _building?.LevelUpCenter is { IsMaxLevel: false, FreeImmeditelyApply: true, RequireGoldCost: 0, ResourceCondition: true, StackableCondition: true };

    /// <summary>The building in the kind's window parameter.</summary>
    protected abstract IMovableBuilding? Parameter { get; }

    /// <summary>The quest-guide key of the kind's window.</summary>
    protected abstract string IndicatorKey { get; }

    /// <summary>A kind whose level lines all say the same shows only the first.</summary>
    protected virtual bool FirstEffectOnly => false;

    /// <summary>Sets the kind's required parameter and its record listener.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener);

    /// <summary>Hooks the kind's named handlers, which call <see cref="Activated"/>, <see cref="Updated"/> and <see cref="ShutdownGuide"/>.</summary>
    protected abstract void SubscribeEvents();

    /// <summary>Draws the window for the step from <paramref name="current"/> to <paramref name="next"/>.</summary>
    public void UpdateData(int current, int next)
    {
        if (_building is not { } building)
        {
            return;
        }

        var level = building.LevelUpCenter;
        var requisite = level.GetRequisiteData(next);
        SetLabelText(Levels.TitleText, building.DisplayNameWithLevel);
        SetLabelText(Levels.CurrentLevelText, "Lv. " + (level.GetCostData(current)?.Level ?? current).ToString(CultureInfo.InvariantCulture));
        SetLabelText(Levels.NextLevelText, level.Level + 1 == level.MaxLevel
            ? LocaleStringSystem.Text(Levels.MaxKey)
            : "Lv. " + (requisite?.Level ?? next).ToString(CultureInfo.InvariantCulture));
        if (!level.BuildingCondition)
        {
            DrawRequirements(level, current);
        }

        DrawCosts(building, level.GetCostData(current));
        SetLabelGoldQuantity(Levels.GoldText, level.RequireGoldCost, level.GoldLacking ? "lacked" : "text_basic");
        SetImage(Levels.GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
        SetLabelTimeString(Levels.TimeText, TimeSpan.FromSeconds(level.RequireProgressTime));
        EffectAndRewardData(current, next);
    }

    public void UpdateActivation()
    {
        var met = _building?.LevelUpCenter.BuildingCondition ?? false;
        SetActive(Levels.RequireBuildings, !met);
        SetActive(Levels.LevelUpButtons, met);
        UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        if (_building?.LevelUpCenter is not { } level)
        {
            return;
        }

        var free = EnableFreeImmeditelyButton;
        SetActive(Levels.FreeButton, !level.IsMaxLevel && free);
        SetActive(Levels.LevelUpButton, !level.IsMaxLevel && !free);
        SetActive(Levels.ImmediatelyButton, !level.IsMaxLevel && !free);
        SetButtonEnable(Levels.LevelUpButton, level.PossibleLevelup);
        SetButtonEnable(Levels.ImmediatelyButton, level.PossibleImmediatelyLevelup);
        SetButtonEnable(Levels.FreeButton, level.PossibleFreeImmediatelyLevelup);
    }

    public void AllButtonDisable()
    {
        SetButtonEnable(Levels.LevelUpButton, false);
        SetButtonEnable(Levels.ImmediatelyButton, false);
        SetButtonEnable(Levels.FreeButton, false);
    }

    public void BuildingLevelUpEntry_OnClickResoucreGain(SubUiBehaviour sub, string name) => LevelUpRowActions.GainResources(this, sub, NeedResourceEntries);

    public void BuildingLevelUpStakableEntry_OnClick(SubUiBehaviour sub, string name) => LevelUpRowActions.ShowItemShop(this, sub);

    public void MoveToTaget_OnClicked(SubUiBehaviour sub, string name) => LevelUpRowActions.FocusRequiredBuilding(sub);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.BuildingListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        Listener.ConstructionWorkerListening = true;
        RequireKind(ParameterCenter, Listener);
        SubscribeEvents();
        AddButtonClickHandler(Levels.LevelUpButton, OnClick_Levelup);
        AddButtonClickHandler(Levels.ImmediatelyButton, OnClick_ImmediatelyEnd);
        AddButtonClickHandler(Levels.FreeButton, OnClick_ImmediatelyEndFree);
    }

    protected bool Activated()
    {
        if (Parameter is not { LevelUpCenter.IsMaxLevel: false } building)
        {
            return false;
        }

        _building = building;
        SetAnimationTrigger(Levels.Frame, "stay");
        if (building.Data?.ImageSpriteName is { Length: > 0 } picture)
        {
            SetImage(Levels.BuildingImage, picture);
        }
        else
        {
            Logger.WriteWarningLine("NO PICTURE FOR THE BUILDING.");
        }

        return true;
    }

    protected void Updated()
    {
        if (_building is not { } building)
        {
            return;
        }

        if (building.LevelUpCenter.IsMaxLevel)
        {
            Close();
        }
        else
        {
            UpdateActivation();
            UpdateData(building.MovableRecord.Level, building.MovableRecord.Level + 1);
        }

        var guide = IndicatorSystem.Required;
        if (guide.IsShowIndicator(IndicatorKey) && guide.QuestSatisfied)
        {
            guide.ConfirmIndicator(IndicatorKey);
        }

        var guided = guide.IsShowIndicator(IndicatorKey);
        var free = EnableFreeImmeditelyButton;
        SetActive(Levels.QuestGuideFree, guided && free);
        SetActive(Levels.QuestGuide, guided && !free);
    }

    protected void ShutdownGuide() => IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);

    private void OnClick_Levelup()
    {
        if (_building is { } building && CanWorkDuringTime(TimeSpan.FromSeconds(building.LevelUpCenter.RequireProgressTime)))
        {
            PlayCommand<SuperBuildingLevelUp>(null, null, building.AsSuperBuilding);
        }

        Shutdown();
    }

    private void OnClick_ImmediatelyEndFree() => ImmediatelyLevelup();

    private void OnClick_ImmediatelyEnd()
    {
        if (_building?.LevelUpCenter is not { } level)
        {
            return;
        }

        if (level.GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        UiSystem.Required.ShowOkCancelMessage(Levels.ConfirmGoldKey, ImmediatelyLevelup);
    }

    private void ImmediatelyLevelup()
    {
        if (_building is not { } building)
        {
            return;
        }

        var from = building.MovableRecord.Level;
        var last = from + 1 >= building.LevelUpCenter.MaxLevel;
        AllButtonDisable();
        PlayCommand<SuperBuildingLevelUpImmediately>(null, _ => Updated(), building.AsSuperBuilding);
        if (last)
        {
            Shutdown();
            return;
        }

        UpdateData(from + 1, from + 2);
        ResetAnimatorStateHandler();
        SetAnimationTrigger(Levels.Frame, "levelup");
    }

    private void DrawRequirements(MovableBuildingLevelUpCenter level, int current)
    {
        List.Clear<BuildingLevelUpBuildingEntry>(Levels.BuildingList);
        foreach (var (required, row) in level.RequisiteWithBuildingData(current))
        {
            if (!BuildingConditionCheck(required, row))
            {
                continue;
            }

            List.Add<BuildingLevelUpBuildingEntry>(Levels.BuildingList, e =>
            {
                e.Initialize(row.RequiredBuildingLevelType, row.RequiredBuildingLevel, required?.IllustImage);
                e.OnClicked += MoveToTaget_OnClicked;
            })?.Open();
        }
    }

    // A requirement still to meet: a kind the player owns no building of is as unmet as one below its level.
    private static bool BuildingConditionCheck(Building? required, MovableBuildingRequisiteData row) =>
        required is null || required.Record.Level < row.RequiredBuildingLevel;

    private void DrawCosts(IMovableBuilding building, MovableBuildingCostData? cost)
    {
        List.Clear<BuildingLevelUpResourceEntry>(Levels.ResourceList);
        List.Clear<BuildingLevelupStakableEntry>(Levels.ResourceList);
        var user = building.Owner.Active;
        foreach (var (type, of) in Costs)
        {
            var table = cost is null ? 0 : of(cost);
            if (table < 1)
            {
                continue;
            }

            var need = user?.OptionValueCenter.BuildingResourceDiscountCost(table, type) ?? table;
            var held = user?.PointCenter.QuantityByResourceType(type) ?? 0;
            List.Add<BuildingLevelUpResourceEntry>(Levels.ResourceList, e =>
            {
                e.SetResourceInfo(type, held, need, need < table);
                e.OnClicked += BuildingLevelUpEntry_OnClickResoucreGain;
            })?.Open();
        }

        var items = GameManager.Required.Managers.StackableManager;
        foreach (var (dataKey, _, needed) in building.LevelUpCenter.RequisiteStackableList)
        {
            if (items?.FindByDataKeyInValueAndDummies(dataKey) is not { } stackable)
            {
                continue;
            }

            List.Add<BuildingLevelupStakableEntry>(Levels.ResourceList, e =>
            {
                e.Initialize(stackable, needed);
                e.OnClicked += BuildingLevelUpStakableEntry_OnClick;
            })?.Open();
        }
    }

    private void EffectAndRewardData(int current, int next)
    {
        if (_building is not { } building)
        {
            return;
        }

        var type = building.MovableRecord.MovableBuildingLevelType;
        var lines = MovableBuildingHelper.GetEffectList(type, current, next);
        if (lines.Count > 0)
        {
            List.Clear<BuildingLevelUpEffectEntry>(Levels.EffectList);
            foreach (var (name, now, then, change) in FirstEffectOnly ? lines.Take(1) : lines)
            {
                List.Add<BuildingLevelUpEffectEntry>(Levels.EffectList, e => e.Initialize(name, now, then, change))?.Open();
            }
        }

        var (power, lordExp) = MovableBuildingHelper.GetExpAndPower(type, current);
        var (_, nextLordExp) = MovableBuildingHelper.GetExpAndPower(type, next);
        List.Clear<BuildingLevelUpLordEntry>(Levels.EffectList);
        AddLordRow(PowerKey, power);
        AddLordRow(LordExpKey, nextLordExp - lordExp);
    }

    private void AddLordRow(string name, int value) => List.Add<BuildingLevelUpLordEntry>(Levels.EffectList, e =>
    {
        e.EffectName = name;
        e.EffectValue = "+" + value.ToString("N0", CultureInfo.CurrentCulture);
    })?.Open();
}
