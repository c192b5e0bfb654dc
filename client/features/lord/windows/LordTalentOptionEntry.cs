using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One option of a talent in its acquire popup: its value now and at the next level, or at the top once mastered.</summary>
public sealed class LordTalentOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_effect_name_txt";
    public const string CurrentText = "sys_cur_effect_value_txt";
    public const string NextText = "sys_next_effect_value_txt";
    public const string AddedText = "sys_next_effect_added_value_txt";
    public const string MaxText = "sys_max_effect_value_txt";

    // Shown while the talent can still rise; the top value replaces them once it is mastered.
    private static readonly string[] NextLevelParts = [CurrentText, "sys_add_effect_value_txt", NextText, "sys_next_effect_txt", "sys_next_effect_img", AddedText];

    private LordTalent? _lordTalent;
    private OptionType _type;

    public void Initialize(LordTalent talent, OptionType optionType)
    {
        _lordTalent = talent;
        _type = optionType;
    }

    public void Refresh()
    {
        if (_lordTalent is null)
        {
            return;
        }

        var (option, current, next, max) = _lordTalent.OptionCenter[_type];
        SetLabelText(NameText, LocaleStringSystem.Text(option?.DisplayName ?? string.Empty));
        SetLabelText(CurrentText, UiHelper.GetOptionTypeValueString(_type, current));
        SetLabelText(NextText, UiHelper.GetOptionTypeValueString(_type, next));
        SetLabelText(MaxText, UiHelper.GetOptionTypeValueString(_type, max));
        SetLabelText(AddedText, "(<color=#" + ColorTable.Color("increment_value").ToHtmlRgb() + ">" + UiHelper.GetOptionTypeValueString(_type, next - current) + "</color>)");
        var mastered = _lordTalent.MasterState;
        foreach (var part in NextLevelParts)
        {
            SetActive(part, !mastered);
        }

        SetActive(MaxText, mastered);
    }
}
