/*
 * Builds one row per research category and leads from a click to that category's tree.
 * OnInitialize hooks the events and makes the rows; after that each update refreshes the rows, the
 * running research and the guide mark, while each draw only runs the base class's progress
 * display. A click reaches OnCategoryClicked, which either shows a message or closes the menu and
 * opens the tree.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI;

/// <summary>
/// The academy's research menu: the research categories as rows (a locked one names the building level it waits for)
/// and the one research that runs. A row opens its category's tree, leaving the menu on the way back.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ResearchSkillMenu : ResearchRunningWindow
{
    public const string CategoryList = "sys_research_category_list";
    public const string DescObj = "sys_research_desc_obj";
    public const string GuideStep = "ResearchSkillMainWindow";

    /// <summary>
    /// Sorted anew on each enumeration. Categories without Data sort as 0, equal priorities keep
    /// their order, and no user gives an empty sequence.
    /// </summary>
    public IEnumerable<ResearchCategory> AllCategories => (ParameterCenter.MyUser?.ResearchCategoryCenter.All ?? []).OrderBy(static c => c.Data?.SortPriority ?? 0);

    public IReadOnlyList<ResearchCategoryEntry> AllEntries => List.GetAllEntries<ResearchCategoryEntry>(CategoryList);

    public override ResearchSkill? ResearchingSkill => ParameterCenter.MyUser?.AcademyCenter.ResearchingSkill;

    protected override string IdleObject => DescObj;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.ResearchCategoryListeninig = true;
        OnUpdate += ResearchMainWIndow_OnUpdate;
        OnShutdown += ResearchSkillMainWindow_OnShutdown;
        Build();
    }

    /// <summary>Opens the tree of an open category; a locked one tells what opens it.</summary>
    public void OnCategoryClicked(ResearchCategory? category)
    {
        if (category?.Data is not { } row)
        {
            return;
        }

        if (!category.EnableState)
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_msg_toast_slot_lock2"),
                LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(row.RequiredBuildingLevelType)), row.RequiredBuildingLevel, category.DisplayName));
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator(GuideStep);
        UiParameterContainer.PreviousUI.Push(this);
        Close();
        if (ResearchSkillHelper.TreeOf(row.ResearchCategoryType) is { } tree)
        {
            UiSystem.Required.Open(tree);
        }
    }

    private void Build()
    {
        // Rows already present end the call, so running it again adds no duplicates.
        if (AllEntries.Count > 0)
        {
            return;
        }

        foreach (var category in AllCategories)
        {
            List.Add<ResearchCategoryEntry>(CategoryList, entry =>
            {
                entry.Initialize(category);
                entry.OnClicked += ResearchMainWIndow_OnClicked;
            });
        }
    }

    /// <summary>
    /// Replaces the base hooks and does not call them: with both in place, each draw would run
    /// DrawProgress twice.
    /// </summary>
    protected override void SubscribeEvents()
    {
        OnActivated += ResearchMainWindow_OnActivated;
        OnDraw += ResearchMainWIndow_OnDraw;
    }

    private bool ResearchMainWindow_OnActivated() => ResetProgress();

    private void ResearchMainWIndow_OnDraw() => DrawProgress();

    private void ResearchMainWIndow_OnUpdate()
    {
        UpdateState();
        UpdateResearchingSkillState();
        UpdateIndicator();
    }

    private void ResearchSkillMainWindow_OnShutdown() => IndicatorSystem.Required.ShutdownIndicator(GuideStep);

    /// <summary>
    /// The button's name is ignored, so a click means the row as a whole; a sender of another type
    /// becomes null, which OnCategoryClicked drops.
    /// </summary>
    private void ResearchMainWIndow_OnClicked(SubUiBehaviour row, string name) => OnCategoryClicked((row as ResearchCategoryEntry)?.ResearchCategory);

    private void UpdateState()
    {
        foreach (var entry in AllEntries)
        {
            entry.Refresh();
        }
    }

    private void UpdateIndicator()
    {
        // The guide names a skill, so its category is looked up from that key; no guide or an
        // unknown key gives null, which clears the mark on the rows.
        var type = GuideKey(GuideStep) is { } key ? DataManager.Required.DataCaches.ResearchSkill.Find(key)?.ResearchCategoryType : null;
        foreach (var entry in AllEntries)
        {
            // Without the null test a row lacking Data would match a missing guide, as null equals
            // null.
            entry.SetActiveQuestGuid(type is not null && entry.ResearchCategory?.Data?.ResearchCategoryType == type);
        }
    }
}
