using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One level of a level table: the level, its power, its first option value and the mark of the current level.</summary>
public abstract class GuardianLevelTableEntry : SubUiBehaviour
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
