/*
 * Supplies the wings type, title key and level-up rune key to GuardianSkillPartMain, which holds
 * the behaviour and the prefab name used here.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The wings member of the body-part skill windows.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName(TemplateName)]
public sealed class GuardianSkillWingsMain : GuardianSkillPartMain
{
    public override GuardianSkillType Type => GuardianSkillType.Wings;

    public override string TitleKey => "$str_ui_guardianskillcategory_wings_title";

    public override long RuneKey => ItemKey.Stackable.GuardianSkillWingsLevelUp;
}
