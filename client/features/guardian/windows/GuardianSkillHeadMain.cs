/*
 * Supplies the head type, title key and level-up rune key to GuardianSkillPartMain, which holds
 * the behaviour and the prefab name used here.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The head member of the body-part skill windows.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName(TemplateName)]
public sealed class GuardianSkillHeadMain : GuardianSkillPartMain
{
    public override GuardianSkillType Type => GuardianSkillType.Head;

    public override string TitleKey => "$str_ui_guardianskillcategory_head_title";

    public override long RuneKey => ItemKey.Stackable.GuardianSkillHeadLevelUp;
}
