namespace Varnis.Client.UI;

/// <summary>One line of the build list's information panel: an effect's name and its value at level 1.</summary>
public sealed class MovableBuildingEffectEntryNew : SubUiBehaviour
{
    public const string EffectNameText = "sys_effect_name_txt";
    public const string CurrentEffectValueText = "sys_cur_effect_value_txt";

    public string EffectName
    {
        set => SetLabelPlainText(EffectNameText, value);
    }

    public string CurrentEffectValue
    {
        set => SetLabelPlainText(CurrentEffectValueText, value);
    }

    public bool Bold
    {
        set
        {
            SetLabelTextBold(EffectNameText, value);
            SetLabelTextBold(CurrentEffectValueText, value);
        }
    }
}
