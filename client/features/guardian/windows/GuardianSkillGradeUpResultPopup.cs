/*
 * Redraws the notice from the skill that activation took from the parameters. The skill is kept in
 * a field, while its name, stars and rates are read from it again at each update. The star names
 * and count come from GuardianSkillPartMain and the rate text from GuardianSkillGradeUpPopup, so a
 * change in either also changes this notice.
 */
namespace Varnis.Client.UI;

/// <summary>The notice after a guardian skill's grade rose: its stars and its rate before and now.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillGradeUpResultPopup : GuardianUiBehaviour
{
    public const string SkillEntry = "base_guardian_skill_entry";
    public const string SkillNameText = "sys_skill_name_txt";
    public const string OptionNameText = "sys_optoin_name_txt";
    public const string PreviousOptionText = "sys_previous_option_txt";
    public const string CurrentOptionText = "sys_current_option_txt";

    private GuardianSkill? _guardianSkill;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianSkillRequired = true;
        OnActivated += () =>
        {
            _guardianSkill = ParameterCenter.GuardianSkill;
            return true;
        };
        OnUpdate += () =>
        {
            // Without a skill the controls are left as they are.
            if (_guardianSkill is not { } skill)
            {
                return;
            }

            Find<BaseGuardianSkillEntry>(SkillEntry)?.Set(skill);
            SetLabelText(SkillNameText, skill.DisplayName);
            var grades = skill.GradeUpCenter;
            var maxGrade = grades.MaxGrade;
            for (var i = 1; i <= GuardianSkillPartMain.StarCount; i++)
            {
                SetActive(GuardianSkillPartMain.StarFrameName(i), i <= maxGrade);
                // With a maximum grade of 5 and a grade of 3, frames 1 to 5 and stars 1 to 3 show,
                // and both stay hidden from 6 to 9.
                SetActive(GuardianSkillPartMain.StarName(i), i <= maxGrade && skill.Record.Grade >= i);
            }

            SetLabelText(OptionNameText, skill.OptionCenter.Apply.Row is { } row ? UiHelper.GetOptionTypeNameString(row.Type) : string.Empty);
            SetLabelText(PreviousOptionText, GuardianSkillGradeUpPopup.Rate(grades.Previous.Bonus));
            SetLabelText(CurrentOptionText, GuardianSkillGradeUpPopup.Rate(grades.Apply.Bonus));
        };
    }
}
