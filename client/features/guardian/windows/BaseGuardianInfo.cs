using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>
/// A guardian as the march window, mails and reports show it: its icon and level, and the four body-part icons with
/// the levels their acquired skills add up to; a template without a guardian shows its disabled state.
/// </summary>
public sealed class BaseGuardianInfo : BaseBlock
{
    public const string EnableState = "sys_guardian_enable_state";
    public const string DisableState = "sys_guardian_disable_state";
    public const string GuardianIcon = "base_guardian_icon";
    public const string LevelText = "sys_guardian_level";
    public const string LevelDisable = "sys_level_disable";
    public const string DescriptionText = "sys_desc_txt";
    public const string LevelFormat = "$str_ui_level_txt";
    public const string NoGuardianText = "$str_ui_guardian_info_none";

    private static readonly GuardianSkillType[] Parts = [GuardianSkillType.Head, GuardianSkillType.Wings, GuardianSkillType.Skin, GuardianSkillType.Talon];

    private Action<GuardianSkillCategory, RectTransform?>? _categoryButtonAction;

    /// <summary>A body-part icon was pressed: its category and the icon's rectangle, to anchor a tooltip there.</summary>
    public event Action<GuardianSkillCategory, RectTransform?>? CategoryButtonAction
    {
        add => _categoryButtonAction += value;
        remove => _categoryButtonAction -= value;
    }

    public static string CategoryIcon(GuardianSkillType part) => "sys_" + PartName(part) + "_category_img";

    public static string AppliedLevelText(GuardianSkillType part) => "sys_apply_" + PartName(part) + "_level_txt";

    public void Set(Guardian? guardian, Action<GuardianSkillCategory, RectTransform?>? onClicked)
    {
        if (!ShowState(guardian, onClicked))
        {
            return;
        }

        SetTexts(LevelText, Level(guardian!.Record.Level));
        foreach (var part in Parts)
        {
            var category = guardian.SkillCategoryCenter.Of(part);
            SetCategoryIcon(part, category, category is { AppliedLevel: >= 1, EnableState: true });
        }

        SetCategories(guardian);
    }

    /// <summary>As much of the guardian as a watchtower alert of that grade reveals: the level from the abstract grade on, lit body parts only when precise.</summary>
    public void Set(Guardian? guardian, Action<GuardianSkillCategory, RectTransform?>? action, AlertFlagType grade)
    {
        if (!ShowState(guardian, action))
        {
            SetTexts(DescriptionText, LocaleStringSystem.Text(NoGuardianText));
            return;
        }

        SetShown(LevelDisable, grade <= AlertFlagType.None);
        if (grade > AlertFlagType.None)
        {
            SetTexts(LevelText, Level(guardian!.Record.Level));
        }

        foreach (var part in Parts)
        {
            SetCategoryIcon(part, guardian!.SkillCategoryCenter.Of(part), grade >= AlertFlagType.Precise);
        }

        SetCategories(guardian!);
    }

    public void SetBaseIcon(string name, long iconKey, bool enable)
    {
        if (Find<BaseIcon>(name) is { } icon)
        {
            icon.Set(iconKey);
            icon.SetActiveIcon(enable);
        }
    }

    public void SetGuardianHeadInfo(Guardian guardian) => SetCategory(guardian, GuardianSkillType.Head);

    public void SetGuardianWingsInfo(Guardian guardian) => SetCategory(guardian, GuardianSkillType.Wings);

    public void SetGuardianSkinInfo(Guardian guardian) => SetCategory(guardian, GuardianSkillType.Skin);

    public void SetGuardianTalonInfo(Guardian guardian) => SetCategory(guardian, GuardianSkillType.Talon);

    public void Onclick(GuardianSkillCategory category, RectTransform? rect) => _categoryButtonAction?.Invoke(category, rect);

    private static string PartName(GuardianSkillType part) => part.ToString().ToLowerInvariant();

    private static string Level(int level) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(LevelFormat), level);

    /// <summary>Shows the enabled or disabled state; with a guardian the action replaces the earlier ones.</summary>
    private bool ShowState(Guardian? guardian, Action<GuardianSkillCategory, RectTransform?>? action)
    {
        SetShown(EnableState, guardian is not null);
        SetShown(DisableState, guardian is null);
        if (guardian is null)
        {
            return false;
        }

        _categoryButtonAction = action;
        if (guardian.VisualData is { } visual)
        {
            SetBaseIcon(GuardianIcon, visual.GuardianIconKey, true);
        }

        return true;
    }

    /// <summary>A body part the guardian's tables lack keeps its icon and looks dimmed.</summary>
    private void SetCategoryIcon(GuardianSkillType part, GuardianSkillCategory? category, bool enable)
    {
        if (category is null)
        {
            Find<BaseIcon>(CategoryIcon(part))?.SetActiveIcon(false);
            return;
        }

        SetBaseIcon(CategoryIcon(part), category.IconKey, enable);
    }

    private void SetCategories(Guardian guardian)
    {
        SetGuardianHeadInfo(guardian);
        SetGuardianWingsInfo(guardian);
        SetGuardianSkinInfo(guardian);
        SetGuardianTalonInfo(guardian);
    }

    private void SetCategory(Guardian guardian, GuardianSkillType part)
    {
        var applied = guardian.SkillCategoryCenter.Of(part)?.AppliedLevel ?? 0;
        SetTexts(AppliedLevelText(part), applied >= 1 ? Level(applied) : "-");
        var name = CategoryIcon(part);
        if (Find<Button>(name) is { } button)
        {
            var rect = Find<RectTransform>(name);
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                if (guardian.SkillCategoryCenter.Of(part) is { } category)
                {
                    Onclick(category, rect);
                }
            });
        }
    }
}
