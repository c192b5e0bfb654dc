/*
 * Supplies the talon type, title key and level-up rune key to GuardianSkillPartMain, which holds
 * the behaviour and the prefab name used here.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The talon member of the body-part skill windows.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName(TemplateName)]
public sealed class GuardianSkillTalonMain : GuardianSkillPartMain
{
    public override GuardianSkillType Type => GuardianSkillType.Talon;

    public override string TitleKey => "$str_ui_guardianskillcategory_talon_title";

    public override long RuneKey => ItemKey.Stackable.GuardianSkillTalonLevelUp;
}
