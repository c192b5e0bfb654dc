using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The developer map button that prepares a march against the nearest monster, at the left edge.</summary>
[TemplateSet]
public static class MarchTargetTemplates
{
    public static readonly string ButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/march_target_button";

    public static void Register() => TemplateRegistry.Register(ButtonPath, b => b
        .Stretch()
        .ActionButton(MarchTargetButton.Button, "sys_march_target_txt", "$str_ui_dev_march_button", UiLook.SecondaryButton, 200f, x => x
            .Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Position(UiLook.Gap, 0f).Size(200f, UiLook.ButtonHeight)));
}
