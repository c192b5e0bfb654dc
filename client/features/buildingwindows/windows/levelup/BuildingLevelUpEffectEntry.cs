/*
 * Writes one effect row of the level-up window: callers pass finished strings, and both Initialize
 * overloads go through the same write-only properties. The row keeps no values of its own.
 */
using Engine.Graphics;

namespace Varnis.Client.UI;

/// <summary>What the next level changes: the effect's name, the present value and the next one with the increase in green brackets.</summary>
public sealed class BuildingLevelUpEffectEntry : SubUiBehaviour
{
    public const string NameText = "sys_effect_name_txt";
    public const string CurrentText = "sys_cur_effect_value_txt";
    public const string AddText = "sys_add_effect_value_txt";

    /// <summary>
    /// The name is a key and gets localised; the two values are written as given.
    /// </summary>
    public string EffectName { set => SetLabelLocalString(NameText, value); }

    public string CurrentEffectValue { set => SetLabelText(CurrentText, value); }

    public string AddEffectValue { set => SetLabelText(AddText, value); }

    public void Initialize(string name, string currentEffectValue, string nextEffectValue, string increaseEffectValue)
    {
        EffectName = name;
        CurrentEffectValue = currentEffectValue;
        // A next value of "120" with an increase of "20" reads 120(20), with only the 20 in green.
        // An empty increase leaves out the brackets.
        AddEffectValue = increaseEffectValue.Length == 0 ? nextEffectValue : nextEffectValue + "(<color=#01F70B>" + increaseEffectValue + "</color>)";
    }

    public void Initialize(string name, string currentEffectValue, string nextEffectValue)
    {
        EffectName = name;
        CurrentEffectValue = currentEffectValue;
        AddEffectValue = nextEffectValue;
    }

    /// <summary>
    /// Colours the value label as a whole: muted when nothing changes, green otherwise.
    /// </summary>
    public void SetAddEffectColor(bool equal) => SetLabelColor(AddText, equal ? new Color(0.82f, 0.75f, 0.64f) : new Color(0.003f, 0.96f, 0.04f));

    protected override void OnInitialize()
    {
    }
}
