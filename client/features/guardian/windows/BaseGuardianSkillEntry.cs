using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One guardian skill in any window: its icon (lit once acquired or when its next level can be bought), its grade and its level.</summary>
public sealed class BaseGuardianSkillEntry : BaseBlock
{
    public const string IconName = "base_icon";
    public const string GradeText = "sys_grade_txt";
    public const string LevelText = "sys_level_txt";

    public void Set(GuardianSkill? skill)
    {
        if (skill is null)
        {
            return;
        }

        if (Find<BaseIcon>(IconName) is { } icon && skill.Data is { } data)
        {
            icon.Set(data.IconKey);
            icon.SetActiveIcon(skill.AcquireState || skill.LevelUpCenter.StackableCondition);
        }

        SetTexts(GradeText, skill.Graded ? "+" + skill.Record.Grade.ToString(CultureInfo.CurrentCulture) : string.Empty);
        SetTexts(LevelText, skill.DisplayLevel);
    }
}
