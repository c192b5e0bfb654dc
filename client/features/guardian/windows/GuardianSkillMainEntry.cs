/*
 * Draws one toggle row for a skill of GuardianSkillPartMain's list. Initialize binds the skill,
 * writes the name once and calls Refresh, which the window then repeats at each of its updates to
 * bring the state and option up to date.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One skill of a body-part skill window: a toggle with its icon, name, state and option.</summary>
public sealed class GuardianSkillMainEntry : ToggleRow
{
    public const string NameText = "sys_skill_name_txt";
    public const string SkillEntry = "base_guardian_skill_entry";
    public const string LevelUpEnableMark = "sys_level_up_enable_mark";
    public const string StateText = "sys_state_txt";
    public const string OptionText = "sys_option_txt";

    private GuardianSkill? _guardianSkill;

    public GuardianSkill? GuardianSkill => _guardianSkill;

    public void Initialize(GuardianSkill skill)
    {
        _guardianSkill = skill;
        SetLabelText(NameText, skill.DisplayName);
        Refresh();
    }

    public void Refresh()
    {
        // A row not yet bound by Initialize is left untouched.
        if (_guardianSkill is not { } skill)
        {
            return;
        }

        Find<BaseGuardianSkillEntry>(SkillEntry)?.Set(skill);
        SetActive(LevelUpEnableMark, skill.Acquirable);
        var top = skill.MasterLevelState;
        var guardianReady = skill.LevelUpCenter.GuardianCondition;
        // The state text has two uses, the top-level notice and the guardian-level lock. The top
        // level wins when both apply, and with neither the label is hidden, so its old text
        // doesn't matter.
        SetActive(StateText, top || !guardianReady);
        if (top)
        {
            SetLabelText(StateText, LocaleStringSystem.Text(GuardianTextKeys.MaxLevelSkill), new ColorCode("banner_yellow"));
        }
        else if (!guardianReady)
        {
            // Without requirement data the lock text names level 0.
            SetLabelText(StateText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GuardianTextKeys.GuardianLevelLock), skill.LevelUpCenter.CurrentRequireSkillData?.RequireGuardianLevel ?? 0), new ColorCode("lacked"));
        }

        if (!skill.AcquireState)
        {
            SetLabelLocalString(OptionText, GuardianTextKeys.Unacquired);
        }
        else
        {
            SetLabelText(OptionText, skill.OptionCenter.Apply.Row is { } row ? UiHelper.GetOptionTypeFullText(row.Type, skill.Ability, 2) : string.Empty);
        }
    }

    protected override void OnInitialize()
    {
    }
}
