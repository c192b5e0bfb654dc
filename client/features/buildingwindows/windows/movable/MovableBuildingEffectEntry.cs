namespace Varnis.Client.UI;

/// <summary>The older effect line of a movable building kind: the effect's name, its value now and what the next level adds.</summary>
public sealed class MovableBuildingEffectEntry : SubUiBehaviour
{
    public const string EffectNameText = "sys_effect_name_txt";
    public const string CurrentEffectValueText = "sys_cur_effect_value_txt";
    public const string NextEffectValueText = "sys_add_effect_value_txt";

    /// <summary>The effect's name, as a locale key.</summary>
    public string EffectName
    {
        set => SetLabelText(EffectNameText, Localized(value));
    }

    public string CurrentEffectValue
    {
        set => SetLabelPlainText(CurrentEffectValueText, value);
    }

    public string NextEffectValue
    {
        set => SetLabelPlainText(NextEffectValueText, value);
    }
}
