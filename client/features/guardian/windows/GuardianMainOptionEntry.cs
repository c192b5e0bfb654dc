/*
 * Shows one option as a name and a value, both formatted by the option's type. Initialize does all
 * the work and keeps the two inputs readable; GuardianMain clears and adds these entries on each
 * redraw, so none is updated in place.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One option of the guardian's current level: its name and value.</summary>
public sealed class GuardianMainOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_txt";
    public const string EffectText = "sys_option_effect_txt";

    private OptionEnumData? _option;
    private float _effect;

    public OptionEnumData? Option => _option;

    public float Effect => _effect;

    public void Initialize(OptionEnumData option, float effect)
    {
        _option = option;
        _effect = effect;
        SetLabelText(NameText, UiHelper.GetOptionTypeNameString(option.Type));
        SetLabelText(EffectText, UiHelper.GetOptionTypeValueString(option.Type, effect, 1));
    }

    protected override void OnInitialize()
    {
    }
}
