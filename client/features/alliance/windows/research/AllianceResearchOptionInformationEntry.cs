using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One level of a research's option table: the level, its value, and a mark on the current level.</summary>
public sealed class AllianceResearchOptionInformationEntry : SubUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string EffectText = "sys_option_effect_txt";
    public const string SelectImage = "sys_select_img";

    public int Level { get; private set; }

    public bool Select
    {
        set => SetActive(SelectImage, value);
    }

    public void Initialize(OptionEnumData? data, int level, float effect)
    {
        Level = level;
        SetLabelText(LevelText, level.ToString(CultureInfo.CurrentCulture));
        SetLabelText(EffectText, AllianceResearchPopup.OptionValue(data, effect));
    }
}
