/*
 * Drives the level-up window from the selected building's record and leaves the level change
 * itself to commands. An update switches between unmet requirements and action buttons, then
 * UpdateData draws the step, costs and price and calls the subclass for its effect rows. The
 * worker way passes PossibleLevelup, sends its command and closes. The instant ways end in
 * Complete, which shows the following step before the record confirms it; a failed command draws
 * from the record again. The selected building may be null, so methods test it before use.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>
/// The level-up window of one fixed city building: what the next level costs and needs, what it brings, and three ways
/// on: start the level-up with a worker, finish it at once for gold, or at once for free when the free allowance covers
/// the build time. A kind only adds its effect rows (<see cref="UpdateEffectAndRewardData"/>) and its own checks.
/// </summary>
/// <remarks>
/// Every button disabled for a command comes back with the command's failure or cancellation: the window then draws
/// itself from the unchanged record again, instead of waiting for a record change that never comes.
/// </remarks>
public abstract class BuildingLevelUp : LobbyUiBehaviour, ILevelUpPopup
{
    public const string TitleText = "sys_title_text";
    public const string CurrentLevelText = "sys_current_level_txt";
    public const string NextLevelText = "sys_next_level_txt";
    public const string NextLevelImage = "sys_naxt_level_Image";
    public const string GoldText = "sys_nessecity_money_txt";
    public const string GoldIcon = "sys_gold_icon";
    public const string TimeText = "sys_nessecity_time_txt";
    public const string BuildingImage = "sys_building_sprite_image";
    public const string RequireBuildings = "sys_require_buildings";
    public const string LevelUpButtons = "sys_level_up_btns";
    public const string LevelUpButton = "sys_level_up_btn";
    public const string ImmediatelyButton = "sys_immediately_level_up_btn";
    public const string FreeButton = "sys_free_level_up_btn";
    public const string TimeButton = "sys_level_up_time_btn";
    public const string Frame = "sys_frame";
    public const string QuestGuide = "sys_quest_guide";
    public const string QuestGuideFree = "sys_quest_guide_free";
    public const string BuildingList = "sys_building_list";
    public const string ResourceList = "sys_resource_list";
    public const string EffectList = "sys_level_effect_list";
    public const string StartSound = "audio/sfx/alert/building_levelup_start";
    public const string MaxKey = "$str_ui_MAX_txt";
    public const string MaxLevelKey = "$str_hero_levelup_max_level";
    public const string NeedBuiltKey = "$str_ui_building_levelup_need_built";
    public const string AllBusyKey = "$str_ui_building_levelup_already";
    public const string NoItemKey = "$str_ui_title_not_enough_item";
    public const string NoResourceKey = "$str_ui_building_levelup_lack_resources";
    public const string ConfirmGoldKey = "$str_ui_use_immediately_gold";

    /// <summary>
    /// DrawCosts walks this table, so its order is the order of the resource rows. Gold is absent
    /// because it is the price of finishing at once and has its own label.
    /// </summary>
    private static readonly (ResourceType Type, Func<BuildingCostData, int> Cost)[] Costs =
    [
        (ResourceType.Food, static row => row.FoodCost),
        (ResourceType.Wood, static row => row.WoodCost),
        (ResourceType.Stone, static row => row.StoneCost),
        (ResourceType.Iron, static row => row.IronCost),
    ];

    // The picture is set once the window is shown (an image is filled only on a shown window), once per building.
    private string? _picture;

    public Building? Building => ParameterCenter.Building;

    /// <summary>Lacking resource rows that are shown and enabled.</summary>
    public IEnumerable<BuildingLevelUpResourceEntry> NeedResourceEntries =>
        List.GetAllEntries<BuildingLevelUpResourceEntry>(ResourceList).Where(static row => row.LackingState && row.SceneObject.ActiveInHierarchy && row.Enabled);

    /// <summary>Lacking item rows that are shown and enabled.</summary>
    public IEnumerable<BuildingLevelupStakableEntry> NeedStackableEntries =>
        List.GetAllEntries<BuildingLevelupStakableEntry>(ResourceList).Where(static row => row.LackingState && row.SceneObject.ActiveInHierarchy && row.Enabled);

    /// <summary>Only the free button shows: the allowance covers the whole build and nothing is lacking.</summary>
    public bool EnableFreeImmeditelyButton => Building?.LevelCenter is { IsMaxLevel: false, FreeImmeditelyApply: true, RequireGoldCost: 0, ResourceCondition: true, StackableCondition: true };

    /// <summary>The building is set; a kind adds its kind test.</summary>
    public virtual bool Valid()
    {
        if (Building is null)
        {
            Logger.WriteErrorLine("Selected Building is Null");
            return false;
        }

        return true;
    }

    /// <summary>Draws the window for the step from <paramref name="current"/> to <paramref name="next"/>.</summary>
    public void UpdateData(int current, int next)
    {
        if (Building is not { } building)
        {
            return;
        }

        var user = building.LevelCenter.OwnerUser;
        // The user is read once, so the same ability centre is locked and unlocked. The finally
        // block releases the lock even when drawing throws or returns early on missing data.
        user?.AbilityCenter.TempLock();
        try
        {
            Draw(building, current, next);
        }
        finally
        {
            user?.AbilityCenter.TempUnlock();
        }
    }

    /// <summary>The checks before any action; false stops it, with the first failing check's message when asked.</summary>
    public bool PossibleLevelup(bool isImmediately, bool showMessage)
    {
        if (Building?.LevelCenter is not { } level)
        {
            return false;
        }

        if (level.IsMaxLevel)
        {
            return Refuse(MaxLevelKey, showMessage);
        }

        // Tested ahead of the split below, so unmet building requirements stop the worker way and
        // the gold way alike.
        if (!level.BuildingCondition)
        {
            return Refuse(NeedBuiltKey, showMessage);
        }

        // The gold way depends only on gold from here on; resources, items and free workers are
        // not looked at.
        if (isImmediately)
        {
            if (!level.GoldLacking)
            {
                return true;
            }

            GoldShortagePopup.Ask();
            return false;
        }

        // Both results are taken before anything returns, so lacking resource rows and lacking
        // item rows all react to one click, even when the refusal that follows is about busy
        // workers.
        var resources = level.ResourceCondition;
        var items = level.StackableCondition;
        if (!resources)
        {
            OnInsufficientRequest();
        }

        if (!items)
        {
            OnInsufficientStackableRequest();
        }

        // Comparing with true lets a missing user pass this check instead of failing it.
        if (ParameterCenter.MyUser?.ConstructionWorkerCenter.AllBusy == true)
        {
            return Refuse(AllBusyKey, showMessage);
        }

        // The && binds first, so Refuse runs only when something is lacking. Resources take
        // precedence: lacking both gives the resource message, and the item message appears only
        // when resources suffice.
        return resources && items || Refuse(resources ? NoItemKey : NoResourceKey, showMessage);
    }

    /// <summary>
    /// The requirements and the buttons are shown in turn, never together. Without a building the
    /// requirements side shows and the button states stay as they were.
    /// </summary>
    public void UpdateActivation()
    {
        var met = Building?.LevelCenter.BuildingCondition ?? false;
        SetActive(RequireBuildings, !met);
        SetActive(LevelUpButtons, met);
        UpdateButtonState();
    }

    /// <summary>
    /// Sets visibility and enabled state separately: the free button replaces the other two, and
    /// each button then follows its own condition. It is also the failure callback of the worker
    /// command, which undoes AllButtonDisable.
    /// </summary>
    public void UpdateButtonState()
    {
        if (Building?.LevelCenter is not { } level)
        {
            return;
        }

        var free = EnableFreeImmeditelyButton;
        SetActive(FreeButton, free);
        SetActive(LevelUpButton, !free);
        SetActive(ImmediatelyButton, !free);
        SetButtonEnable(LevelUpButton, level.PossibleLevelupClick);
        SetButtonEnable(ImmediatelyButton, level.PossibleImmediatelyLevelup);
        SetButtonEnable(FreeButton, level.PossibleFreeImmediatelyLevelup);
        SetButtonEnable(TimeButton, true);
    }

    /// <summary>
    /// Changes only the enabled state, not visibility. The buttons stay off until UpdateButtonState
    /// runs again.
    /// </summary>
    public void AllButtonDisable()
    {
        SetButtonEnable(TimeButton, false);
        SetButtonEnable(LevelUpButton, false);
        SetButtonEnable(ImmediatelyButton, false);
        SetButtonEnable(FreeButton, false);
    }

    /// <summary>
    /// Reaches only the rows that NeedResourceEntries yields, so a hidden or sufficient row does
    /// not react.
    /// </summary>
    public void OnInsufficientRequest()
    {
        foreach (var row in NeedResourceEntries)
        {
            row.OnInsufficientRequest();
        }
    }

    public void OnInsufficientStackableRequest()
    {
        foreach (var row in NeedStackableEntries)
        {
            row.OnInsufficientRequest();
        }
    }

    /// <summary>
    /// DrawCosts attaches this to each resource row. The helper receives the whole set of lacking
    /// rows, not just the clicked one.
    /// </summary>
    public void BuildingLevelUpEntry_OnClickResoucreGain(SubUiBehaviour sub, string name) => LevelUpRowActions.GainResources(this, sub, NeedResourceEntries);

    public void BuildingLevelUpStakableEntry_OnClick(SubUiBehaviour sub, string name) => LevelUpRowActions.ShowItemShop(this, sub);

    public void MoveToTaget_BuildingLevelUpPopup(SubUiBehaviour sub, string name) => LevelUpRowActions.FocusRequiredBuilding(sub);

    /// <summary>Formats one value; a value the format cannot take shows "-".</summary>
    public static string Formatted(string format, object value)
    {
        try
        {
            // Uses the player's culture, so 1234 with "{0:N0}" reads "1,234" in US English. A
            // format that asks for a missing argument, such as "{1}", ends in the catch below.
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException)
        {
            return "-";
        }
    }

    /// <summary>
    /// Wires the window once. The click lambdas call virtual methods, so a subclass changes an
    /// action by overriding it and needs no handler of its own.
    /// </summary>
    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        Listener.MovableHealingWardListening = true;
        Listener.MovableMilitaryCampListening = true;
        Listener.MovableResourceListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        Listener.ConstructionWorkerListening = true;
        ParameterCenter.BuildingRequired = true;
        OnActivated += BuildingLevelUpPopup_OnActivated;
        OnUpdate += BuildingLevelUpPopup_OnUpdate;
        OnDraw += ShowPicture;

        OnShutdown += BuildingLevelUpPopup_OnShutdown;
        AddButtonClickHandler(LevelUpButton, StartSound, () => OnClick_Levelup());
        AddButtonClickHandler(ImmediatelyButton, () => OnClick_ImmediatelyEnd());
        AddButtonClickHandler(FreeButton, () => OnClick_FreeImmediatelyEnd());
    }

    // A research tree that sent the player here for its building comes back.
    private static void BuildingLevelUpPopup_OnShutdown() => ResearchSkillHelper.PreviousPopup();

    /// <summary>
    /// Asks nothing and runs no PossibleLevelup; what gates it is the free button's visibility and
    /// enabled state, both set in UpdateButtonState.
    /// </summary>
    protected virtual void OnClick_FreeImmediatelyEnd() => Complete();

    protected virtual void OnClick_ImmediatelyEnd()
    {
        // The checks come before the question, so the player is not asked to confirm something
        // that would be refused. Complete is passed as the callback and nothing is sent here.
        if (PossibleLevelup(isImmediately: true, showMessage: true))
        {
            UiSystem.Required.ShowOkCancelMessage(ConfirmGoldKey, Complete);
        }
    }

    protected virtual void OnClick_Levelup()
    {
        if (Building is not { } building)
        {
            return;
        }

        // Given the full build time in seconds. A refusal closes the window before any check or
        // command.
        if (!CanWorkDuringTime(TimeSpan.FromSeconds(building.LevelCenter.RequireProgressTime)))
        {
            Shutdown();
            return;
        }

        if (!PossibleLevelup(isImmediately: false, showMessage: true))
        {
            return;
        }

        // Disabling comes before the command, so a second click cannot send it twice. The callback
        // passed along turns the buttons back on if the command fails.
        AllButtonDisable();
        PlayCommand<SuperBuildingLevelUp>(null, _ => UpdateButtonState(), (SuperBuilding)building);
        Shutdown();
    }

    /// <summary>Fills the kind's effect and reward rows.</summary>
    protected abstract void UpdateEffectAndRewardData();

    /// <summary>
    /// Always returns false, so a caller can show the message and refuse in one return statement.
    /// </summary>
    private static bool Refuse(string key, bool showMessage)
    {
        if (showMessage)
        {
            UiSystem.Required.ShowMessage(key);
        }

        return false;
    }

    private bool BuildingLevelUpPopup_OnActivated()
    {
        // The pattern fails both for a missing building and for one at its maximum level, and
        // either way activation reports false.
        if (Building is not { LevelCenter.IsMaxLevel: false } building)
        {
            return false;
        }

        SetAnimationTrigger(Frame, "stay");
        SetActive(QuestGuide, false);
        // Forgetting the last picture makes ShowPicture fill the image again after each
        // activation, even for the same building.
        _picture = null;
        return true;
    }

    private void BuildingLevelUpPopup_OnUpdate()
    {
        if (Building is not { } building)
        {
            return;
        }

        // At the maximum there is no next level to draw, so the window closes before the data
        // lookups.
        if (building.LevelCenter.IsMaxLevel)
        {
            Close();
            return;
        }

        UpdateActivation();
        // A building at level 7 is drawn as the step from 7 to 8.
        UpdateData(building.Record.Level, building.Record.Level + 1);
    }

    private void ShowPicture()
    {
        // Runs on each draw, so the comparison with the last path keeps the image from being set
        // again. An empty path leaves the image as it is.
        if (Building?.IllustImage is { Length: > 0 } picture && picture != _picture)
        {
            _picture = picture;
            SetImage(BuildingImage, picture);
        }
    }

    private void Draw(Building building, int current, int next)
    {
        var level = building.LevelCenter;
        // The two lookups use different keys: for the step from 7 to 8 the requirement row is that
        // of level 8 and the cost row that of level 7. If either is missing, the method logs and
        // returns before touching a label, so the previous contents stay.
        var requisite = level.GetBuildingRequisiteData(next);
        var cost = level.GetCostData(current);
        if (cost is null)
        {
            Logger.WriteWarningLine(GetType().Name + " UpdateData() Building.CurrentCostData is NUll Building.Level = " + building.Record.Level.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (requisite is null)
        {
            Logger.WriteWarningLine(GetType().Name + " UpdateData() Building.NextRequirementData is NUll Building.Level = " + building.Record.Level.ToString(CultureInfo.InvariantCulture));
            return;
        }

        SetLabelText(TitleText, "Lv." + current.ToString(CultureInfo.InvariantCulture) + " " + building.Name);
        SetLabelText(CurrentLevelText, "Lv. " + cost.Level.ToString(CultureInfo.InvariantCulture));
        // With the record at 9 and a maximum of 10 the label shows the localised maximum text in
        // place of a number.
        SetLabelText(NextLevelText, building.Record.Level + 1 == level.MaxLevel ? Localized(MaxKey) : "Lv. " + requisite.Level.ToString(CultureInfo.InvariantCulture));
        // When the condition is met the old rows are left in place, which does not show because
        // UpdateActivation hides their panel.
        if (!level.BuildingCondition)
        {
            DrawRequirements(level, current);
        }

        DrawCosts(building, cost);
        var gold = level.GetRequireGoldCostByLevel(current);
        SetLabelGoldQuantity(GoldText, gold, level.GoldLacking ? "lacked" : "text_basic");
        SetImage(GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(level.GetRequireProgressTimeByLevel(current)));
        // Comes last and still inside the lock taken by UpdateData. It is not reached when the
        // cost or requirement row is missing.
        UpdateEffectAndRewardData();
    }

    private void DrawRequirements(BuildingLevelCenter level, int current)
    {
        // The window redraws on each update, so without clearing first the rows would pile up.
        List.Clear<BuildingLevelUpBuildingEntry>(BuildingList);
        foreach (var (required, row) in level.RequisiteWithBuildingData(current))
        {
            // A kind the player owns no building of is as unmet as one below its level.
            if (required is not null && required.Record.Level >= row.RequiredBuildingLevel)
            {
                continue;
            }

            // The image is null when the player owns no such building; the row then keeps its
            // placeholder. The row is opened only after its contents and handler are set.
            List.Add<BuildingLevelUpBuildingEntry>(BuildingList, e =>
            {
                e.Initialize(row.RequiredBuildingLevelType, row.RequiredBuildingLevel, required?.ThumnailImage);
                e.OnClicked += MoveToTaget_BuildingLevelUpPopup;
            })?.Open();
        }
    }

    private void DrawCosts(Building building, BuildingCostData cost)
    {
        // Resource rows and item rows share one list, so both types have to be cleared.
        List.Clear<BuildingLevelUpResourceEntry>(ResourceList);
        List.Clear<BuildingLevelupStakableEntry>(ResourceList);
        var user = building.LevelCenter.OwnerUser;
        foreach (var (type, of) in Costs)
        {
            var table = of(cost);
            // A resource the level does not cost gets no row.
            if (table <= 0)
            {
                continue;
            }

            // Without a user the table price stands and the held quantity is 0. A table price of
            // 1000 discounted to 900 makes need < table true, which marks the row as discounted.
            var need = user?.OptionValueCenter.BuildingResourceDiscountCost(table, type) ?? table;
            var held = user?.PointCenter.QuantityByResourceType(type) ?? 0;
            List.Add<BuildingLevelUpResourceEntry>(ResourceList, e =>
            {
                e.SetResourceInfo(type, held, need, need < table);
                e.OnClicked += BuildingLevelUpEntry_OnClickResoucreGain;
            })?.Open();
        }

        // Added after the resources, so the items follow them in the list.
        foreach (var (stackable, quantity) in building.LevelCenter.RequisiteStackableList)
        {
            List.Add<BuildingLevelupStakableEntry>(ResourceList, e =>
            {
                e.Initialize(stackable, quantity);
                e.OnClicked += BuildingLevelUpStakableEntry_OnClick;
            })?.Open();
        }
    }

    private void Complete()
    {
        if (Building is not { } building)
        {
            return;
        }

        // Kept from before the command, so the steps below do not depend on when the record
        // changes.
        var level = building.Record.Level;
        // On failure the update handler draws from the unchanged record, which takes back the step
        // shown early below.
        PlayCommand<SuperBuildingLevelUpImmediately>(null, _ => BuildingLevelUpPopup_OnUpdate(), (SuperBuilding)building);
        // From 9 with a maximum of 10 no further step exists, so the window closes. From 5 it
        // stays open and shows 6 to 7 at once.
        if (level + 1 == building.LevelCenter.MaxLevel)
        {
            Shutdown();
            return;
        }

        SetActive(CurrentLevelText, true);
        SetActive(NextLevelImage, true);
        // UpdateData does not touch button states, so the buttons stay disabled until the next
        // update sets them from the record.
        AllButtonDisable();
        UpdateData(level + 1, level + 2);
        SetAnimationTrigger(Frame, "levelup");
    }
}
