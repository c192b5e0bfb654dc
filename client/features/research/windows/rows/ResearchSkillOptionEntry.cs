using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One effect of a research skill: its value now, at the next level and at the top, and what the next level adds.</summary>
public sealed class ResearchSkillOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_effect_name_txt";
    public const string CurrentText = "sys_cur_effect_value_txt";
    public const string NextText = "sys_next_effect_value_txt";
    public const string MaxText = "sys_max_effect_value_txt";
    public const string AddedText = "sys_add_effect_value_txt";
    public const string LevelObj = "sys_level";
    public const string MasterObj = "sys_master";

    private ResearchSkill? _researchSkill;
    private OptionType _type;

    public OptionType Type => _type;

    public void Initialize(ResearchSkill researchSkill, OptionType type)
    {
        _researchSkill = researchSkill;
        _type = type;
    }

    public void Refresh()
    {
        if (_researchSkill is { } skill)
        {
            Draw(skill.OptionCenter[_type], skill.MasterState);
        }
    }

    /// <summary>The effect as it will stand one level up, shown before the server confirms it.</summary>
    public void PreRefresh()
    {
        if (_researchSkill is { } skill)
        {
            Draw(skill.OptionCenter.FindInfomationByLevel(_type, skill.Record.Level + 1), skill.PreMasterState);
        }
    }

    private void Draw((OptionEnumData Option, float Current, float Next, float Max) info, bool mastered)
    {
        SetLabelText(NameText, LocaleStringSystem.Text(info.Option?.DisplayName ?? string.Empty));
        SetLabelText(CurrentText, UiHelper.GetOptionTypeOnlyValueString(_type, info.Current));
        SetLabelText(NextText, UiHelper.GetOptionTypeOnlyValueString(_type, info.Next));
        SetLabelText(MaxText, UiHelper.GetOptionTypeOnlyValueString(_type, info.Max));
        SetLabelText(AddedText, "(" + UiHelper.GetOptionTypeValueString(_type, info.Next - info.Current) + ")");
        SetActive(LevelObj, !mastered);
        SetActive(MasterObj, mastered);
    }
}
