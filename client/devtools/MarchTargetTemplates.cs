using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The developer map button that prepares a march against the nearest monster, at the right edge above Tactics:
/// the gap there between the mini map and the bottom rows is the one place of the map HUD no window uses.
/// </summary>
[TemplateSet]
public static class MarchTargetTemplates
{
    public static readonly string ButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/march_target_button";

    public static void Register() => TemplateRegistry.Register(ButtonPath, b => b
        .Stretch()
        .ActionButton(MarchTargetButton.Button, "sys_march_target_txt", "$str_ui_dev_march_button", UiLook.SecondaryButton, 200f, x => x
            .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Gap, (3f * UiLook.Gap) + (2f * UiLook.ButtonHeight)).Size(200f, UiLook.ButtonHeight)));
}
