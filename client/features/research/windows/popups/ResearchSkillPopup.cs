/*
 * Holds the window logic that the research skill popups build on. OnInitialize requests the data,
 * switches the groups on or off and hooks the activation; Activate then takes the skill from
 * UiParameterContainer and fills the fixed parts and effect rows. After that a subclass's update
 * handler calls UpdateLevels, UpdateEffectList and, where costs matter, UpdateRequirementList to
 * redraw what changes. UiParameterContainer.ResearchSkill has to be set beforehand, because
 * activation fails without it. Rows are found by querying the lists, not kept in fields.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What the research skill popups share on their one window: the skill's icon, tier, name, text and level bar, its
/// effect rows, the rows of what its next level costs, and the way to its level table. Each popup shows the groups
/// of its state.
/// </summary>
public abstract class ResearchSkillPopup : MainUiBehaviour
{
    public const string ReadyObj = "sys_research_ready_obj";
    public const string ResearchingObj = "sys_researching_obj";
    public const string MasterObj = "sys_research_master_obj";
    public const string ButtonsObj = "sys_buttons_obj";
    public const string ListObj = "sys_list_obj";
    public const string TitleSet = "sys_title_set";
    public const string MaxLevelText = "sys_max_level_txt";
    public const string BaseIcon = "sys_base_icon";
    public const string LevelSlider = "sys_level_slider";
    public const string LevelText = "sys_research_level_txt";
    public const string CurrentLevelText = "sys_current_level_txt";
    public const string NextLevelText = "sys_next_level_txt";
    public const string GoldText = "sys_require_gold_txt";
    public const string TimeText = "sys_require_time_txt";
    public const string EffectList = "sys_effect_list";
    public const string RequirementList = "sys_requirement_list";
    public const string PrerequisiteList = "sys_prerequisite_list";
    public const string InformationButton = "sys_information_btn";
    public const string LevelUpButton = "sys_level_up_btn";
    public const string LevelUpUnactiveButton = "sys_level_up_unactive_btn";
    public const string ImmediatelyButton = "sys_immeditely_level_up_btn";
    public const string QueueButton = "sys_queue_btn";

    /// <summary>
    /// Set only by Activate, so it is null until a first activation succeeds, and handlers check
    /// for that before using it.
    /// </summary>
    private ResearchSkill? _researchSkill;

    public ResearchSkill? Skill => _researchSkill;

    public IReadOnlyList<ResearchSkillOptionEntry> AllOptionEntires => Rows<ResearchSkillOptionEntry>(EffectList);

    /// <summary>
    /// Null when HasPowerRow is false or before the effect rows are built, so callers use a
    /// null-conditional call.
    /// </summary>
    public ResearchSkillPowerEntry? LordPowerEntry => Rows<ResearchSkillPowerEntry>(EffectList).FirstOrDefault();

    public IReadOnlyList<ResearchSkillLevelUpPointEntry> AllPointEntries => Rows<ResearchSkillLevelUpPointEntry>(RequirementList);

    public IReadOnlyList<ResearchSkillLevelUpStakableEntry> AllStackableEntries => Rows<ResearchSkillLevelUpStakableEntry>(RequirementList);

    /// <summary>The resource rows shown that the player lacks.</summary>
    public IEnumerable<ResearchSkillLevelUpPointEntry> NeedResourceEntries => AllPointEntries.Where(static row => row.LackingState && row.IsActiveAndEnabled);

    public Academy? Academy => ParameterCenter.MyUser?.AcademyCenter.Active;

    /// <summary>The groups this popup shows: ready, researching, master, buttons, list, top-level text, title.</summary>
    protected abstract (bool Ready, bool Researching, bool Master, bool Buttons, bool List, bool MaxLevel, bool Title) Groups { get; }

    /// <summary>Whether the effect rows end with the power the next level adds.</summary>
    protected virtual bool HasPowerRow => true;

    /// <summary>Whether the header's icon shows in full colour.</summary>
    protected virtual bool IconActive(ResearchSkill skill) => skill.Acquirable || skill.AcquireState;

    protected override void OnInitialize()
    {
        ParameterCenter.ResearchSkillRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.ResearchSkillListeninig = true;
        AddButtonClickHandler(InformationButton, OnClickInformationButton);
        // Deconstructed by position, not by name, so the order here has to match the tuple in each
        // Groups override.
        var (ready, researching, master, buttons, list, maxLevel, title) = Groups;
        SetActive(ReadyObj, ready);
        SetActive(ResearchingObj, researching);
        SetActive(MasterObj, master);
        SetActive(ButtonsObj, buttons);
        SetActive(ListObj, list);
        SetActive(MaxLevelText, maxLevel);
        SetActive(TitleSet, title);
        SubscribeActivation();
    }

    /// <summary>Hooks the activation; a popup may name its own handler that calls it.</summary>
    protected virtual void SubscribeActivation() => OnActivated += Activate;

    /// <summary>
    /// Returns false when no skill was handed over. There is no shortcut for the same skill, so
    /// each activation refills the header and rebuilds the effect rows.
    /// </summary>
    protected bool Activate()
    {
        if (UiParameterContainer.ResearchSkill is not { } skill)
        {
            return false;
        }

        _researchSkill = skill;
        Initialize(skill);
        return true;
    }

    /// <summary>Fills the parts that do not change while the popup shows the skill.</summary>
    protected virtual void Initialize(ResearchSkill skill)
    {
        // Needs the skill's data row; without it nothing is filled, and the activation still
        // counts as successful.
        if (skill.Data is not { } row)
        {
            return;
        }

        if (Find<BaseIcon>(BaseIcon) is { } icon)
        {
            icon.Set(row.IconKey);
            icon.SetActiveIcon(IconActive(skill));
        }

        SetActive("sys_tier_grade_img", row.Tier > 0);
        SetLabelText("sys_tier_txt", row.Tier.ToString(CultureInfo.InvariantCulture));
        SetLabelText("sys_research_name_txt", LocaleStringSystem.Text(row.Name ?? string.Empty));
        SetLabelText("sys_research_desc_txt", LocaleStringSystem.Text(row.Desc ?? string.Empty));
        // Starts at 0, not 1, so an unacquired skill shows an empty bar; UpdateLevels later moves
        // the value within this range.
        SetSliderMinMax(LevelSlider, 0f, row.MaxLevel);
        SetLabelText("sys_begin_level_txt", LevelString(1));
        SetLabelText("sys_end_level_txt", LevelString(row.MaxLevel));
        InitlializOptionList(skill);
    }

    /// <summary>One row per effect of the skill, then the power row.</summary>
    protected void InitlializOptionList(ResearchSkill skill)
    {
        // Two row types share this list and Clear is called per type, so both are cleared;
        // otherwise a second activation would stack new rows on old ones.
        List.Clear<ResearchSkillOptionEntry>(EffectList);
        List.Clear<ResearchSkillPowerEntry>(EffectList);
        foreach (var (option, _, _, _) in skill.OptionCenter.Infomations)
        {
            if (List.Add<ResearchSkillOptionEntry>(EffectList) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Initialize(skill, option.Type);
                row.Refresh();
            }
        }

        // HasPowerRow is tested first because List.Add already creates the row; it comes after the
        // loop so that the power stands last.
        if (HasPowerRow && List.Add<ResearchSkillPowerEntry>(EffectList) is { } power)
        {
            power.SceneObject.SetActive(true);
            power.Initialize(skill);
        }
    }

    /// <summary>
    /// Refreshes the existing rows without rebuilding them, so the set of rows stays as
    /// InitlializOptionList left it.
    /// </summary>
    protected void UpdateEffectList()
    {
        foreach (var row in AllOptionEntires)
        {
            row.Refresh();
        }

        LordPowerEntry?.Refresh();
    }

    /// <summary>The level texts and bar at <paramref name="level"/>.</summary>
    protected void UpdateLevels(ResearchSkill skill, int level)
    {
        // The level is an argument so that a preview can pass one not yet reached. With a maximum
        // of 10, level 4 gives "4/10", 4 as current, 5 as next and a bar at 4; level 0 gives the
        // unacquired text, with 1 as next.
        var max = skill.Data?.MaxLevel ?? 0;
        SetLabelText(LevelText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, max));
        SetLabelText(CurrentLevelText, level > 0 ? LevelString(level) : LocaleStringSystem.Text("$str_ui_unacquired"));
        SetLabelText(NextLevelText, LevelString(level + 1));
        SetSlideValue(LevelSlider, level);
    }

    /// <summary>Opens the speed-up window for the academy's running research.</summary>
    protected void OnClickQueueButton()
    {
        // Prepares the acceleration data before opening, as the window is given no argument here.
        ParameterCenter.MyUser?.AcademyCenter.SetAccelerationPopupData();
        UiSystem.Required.Open<AccelerationPopup>();
    }

    /// <summary>The resource rows (food, wood, stone, iron) and item rows of the current level, or of the next one for <paramref name="preUpdate"/>.</summary>
    protected void UpdateRequirementList(ResearchSkill skill, bool preUpdate)
    {
        UpdateResourceConditionList(skill, preUpdate);
        UpdateStakableConditionList(skill, preUpdate);
    }

    protected void UpdateResourceConditionList(ResearchSkill skill, bool preUpdate)
    {
        // Cleared before the checks below, so a missing cost row or user leaves no stale resource
        // rows behind.
        List.Clear<ResearchSkillLevelUpPointEntry>(RequirementList);
        var center = skill.LevelUpCenter;
        if ((preUpdate ? center.NextRequisiteData : center.CurrentRequisiteData) is not { } row || ParameterCenter.MyUser?.PointCenter is not { } points)
        {
            return;
        }

        foreach (var (type, cost, point) in new[] { (ResourceType.Food, row.FoodCost, points.Food), (ResourceType.Wood, row.WoodCost, points.Wood), (ResourceType.Stone, row.StoneCost, points.Stone), (ResourceType.Iron, row.IronCost, points.Iron) })
        {
            // Tests the discounted cost, so a resource discounted to nothing gets no row; if only
            // food and wood still cost something, two rows appear.
            if (center.DiscountedCostByType(type, cost) > 0 && point is not null)
            {
                List.Add<ResearchSkillLevelUpPointEntry>(RequirementList, entry =>
                {
                    entry.SceneObject.SetActive(true);
                    entry.Initialize(skill, point, false);
                    entry.OnClicked += OnClicked_ReserachSkillLevelUpEntry;
                });
            }
        }
    }

    /// <summary>
    /// Runs after the resource rows are added and clears by its own row type, which lets both kinds
    /// share one list.
    /// </summary>
    protected void UpdateStakableConditionList(ResearchSkill skill, bool preUpdate)
    {
        List.Clear<ResearchSkillLevelUpStakableEntry>(RequirementList);
        var center = skill.LevelUpCenter;
        foreach (var (item, quantity) in preUpdate ? center.NextRequisiteStackableList : center.RequisiteStackableList)
        {
            List.Add<ResearchSkillLevelUpStakableEntry>(RequirementList, entry =>
            {
                entry.SceneObject.SetActive(true);
                entry.Initialize(item, quantity, false);
                entry.OnClicked += OnClicked_ReserachSkillLevelUpEntry;
            });
        }
    }

    /// <summary>A resource row leads to the resource window with every lacking resource; an item row to what this popup offers for items.</summary>
    protected virtual void OnClicked_ReserachSkillLevelUpEntry(SubUiBehaviour row, string name)
    {
        // Clicks on item rows end here; a subclass can override the method to answer them.
        if (row is not ResearchSkillLevelUpPointEntry point || _researchSkill is not { } skill)
        {
            return;
        }

        UiParameterContainer.SelectResourceType = point.ResourceType;
        // Emptied first, since the container is shared and could still hold resources from an
        // earlier click.
        UiParameterContainer.NeedResources.Clear();
        foreach (var lacking in NeedResourceEntries)
        {
            UiParameterContainer.NeedResources[lacking.ResourceType] = lacking.NeedQuantity;
        }

        // Comes after the loop because NeedResourceEntries counts only active rows, and closing
        // the popup may deactivate them.
        Close();
        ResearchSkillHelper.CloseResearchSkillWindow(skill);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    private void OnClickInformationButton()
    {
        if (_researchSkill is { } skill)
        {
            ResearchSkillHelper.InformationPopup(skill);
        }
    }

    /// <summary>
    /// The localised text serves as the format string, so it needs a {0} place for the level number
    /// to show.
    /// </summary>
    protected static string LevelString(int level) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_level_txt"), level);

    /// <summary>
    /// Builds a new list on each call and drops inactive rows, so callers see the rows as they
    /// stand at that moment.
    /// </summary>
    private IReadOnlyList<T> Rows<T>(string list)
        where T : SubUiBehaviour => [.. List.GetAllEntries<T>(list).Where(static row => row.IsActiveAndEnabled)];
}
