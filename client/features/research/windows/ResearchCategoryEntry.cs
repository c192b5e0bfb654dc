/*
 * Shows one research category in the menu and keeps the category it was given as its only state.
 * Initialize must come first: it fills the parts taken from the table row, then calls Refresh for
 * those that change with play. Refresh can be called again on its own to update the lock, the
 * researching mark, the slider and the count.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One category of the research menu: its picture, name and text, the levels researched of all, a lock while closed and a mark while one of its skills is researched.</summary>
public sealed class ResearchCategoryEntry : SubUiBehaviour
{
    public const string Illust = "sys_research_illust";
    public const string NameText = "sys_research_category_name_txt";
    public const string DescText = "sys_research_category_desc_txt";
    public const string AchievementSlider = "sys_research_achievement_slider";
    public const string AcquireStateText = "sys_acquire_state_txt";
    public const string LockObj = "sys_lock_obj";
    public const string LockDescText = "sys_lock_desc_txt";
    public const string ResearchingImg = "sys_researching_img";
    public const string QuestGuide = "sys_quest_guide";

    private ResearchCategory? _researchCategory;

    public ResearchCategory? ResearchCategory => _researchCategory;

    /// <summary>
    /// Compares the category of the running skill with this one, so a research in another tree does
    /// not light the mark. Without a running skill, or with a row missing on either side, it is
    /// false.
    /// </summary>
    public bool Researching => _researchCategory?.ResearchSkillCenter.ResearchingSkill is { Data: { } row } && row.ResearchCategoryType == _researchCategory.Data?.ResearchCategoryType;

    /// <summary>
    /// With 12 points applied of 40 this gives "(12/40)"; before Initialize it is empty.
    /// </summary>
    public string AcquireStateLocale => _researchCategory is { } category
        ? string.Format(CultureInfo.InvariantCulture, "({0}/{1})", category.ResearchSkillCenter.ApplyAchievementPoint, category.ResearchSkillCenter.MaxAchievementPoint)
        : string.Empty;

    public void Initialize(ResearchCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        _researchCategory = category;
        SetImage(Illust, category.Data?.IllustrationImagePath);
        SetLabelText(NameText, LocaleStringSystem.Text(category.Data?.Name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(category.Data?.Desc ?? string.Empty));
        // The range is set before Refresh below gives the slider its value.
        SetSliderMinMax(AchievementSlider, 0f, category.ResearchSkillCenter.MaxAchievementPoint);
        // A category that yields no building leaves the lock text as it stands.
        if (category.RequireBuilding is { } building)
        {
            SetLabelText(LockDescText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_building_requiredbuildinglevel_notice"), building.DisplayName, category.Data?.RequiredBuildingLevel ?? 0));
        }

        Refresh();
    }

    /// <summary>
    /// Does nothing until Initialize has given a category, so an early call is harmless.
    /// </summary>
    public void Refresh()
    {
        if (_researchCategory is not { } category)
        {
            return;
        }

        SetActive(LockObj, !category.EnableState);
        SetActive(ResearchingImg, Researching);
        SetSlideValue(AchievementSlider, category.ResearchSkillCenter.ApplyAchievementPoint);
        SetLabelText(AcquireStateText, AcquireStateLocale);
    }

    public void SetActiveQuestGuid(bool active) => SetActive(QuestGuide, active);
}
