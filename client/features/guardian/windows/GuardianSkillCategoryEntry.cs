/*
 * Shows one skill category as a tile. Initialize stores the category and writes its name once,
 * then calls Refresh, which GuardianMain repeats on each redraw to pick up the icon state, the
 * mark and the applied level.
 */
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One body part's tile of the guardian main window: its name and icon, whether a skill can be levelled now and the levels taken.</summary>
public sealed class GuardianSkillCategoryEntry : SubUiBehaviour
{
    public const string TileButton = "sys_skill_type_btn";
    public const string NameText = "sys_skill_type_name_txt";
    public const string CategoryImage = "sys_category_img";
    public const string EnableMark = "sys_skill_enable_mark";
    public const string AppliedLevelText = "sys_apply_level_txt";

    private GuardianSkillCategory? _guardianSkillCategory;

    public GuardianSkillCategory? GuardianSkillCategory => _guardianSkillCategory;

    public void Initialize(GuardianSkillCategory category)
    {
        _guardianSkillCategory = category;
        SetLabelText(NameText, category.DisplayName);
        Refresh();
    }

    public void Refresh()
    {
        if (_guardianSkillCategory is not { } category)
        {
            return;
        }

        // Without an icon element only this step is skipped; the mark and the level are still
        // updated.
        if (Find<BaseIcon>(CategoryImage) is { } icon)
        {
            icon.Set(category.IconKey);
            icon.SetActiveIcon(category.EnableState);
        }

        SetActive(EnableMark, category.Acquirable);
        var applied = category.AppliedLevel;
        // An applied level of 0 shows the unacquired text; from 1 on the number itself is shown.
        if (applied < 1)
        {
            SetLabelLocalString(AppliedLevelText, GuardianTextKeys.Unacquired);
        }
        else
        {
            SetLabelLocalString(AppliedLevelText, GuardianTextKeys.Level, applied);
        }
    }

    protected override void OnInitialize()
    {
    }
}
