using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One level of a guardian skill's level table: the level, its power, its option value and the mark of the skill's level.</summary>
public sealed class GuardianSkillOptionInformationEntry : SubUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string SelectImage = "sys_select_img";
    public const string Value1Text = "sys_value_1_txt";

    private int _level;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            SetLabelText(LevelText, value.ToString(CultureInfo.CurrentCulture));
        }
    }

    public int Power { set => SetLabelText(PowerText, "+" + value.ToString("N0", CultureInfo.CurrentCulture)); }

    public bool Select { set => SetActive(SelectImage, value); }

    public string Value1 { set => SetLabelText(Value1Text, value); }

    protected override void OnInitialize()
    {
    }
}
