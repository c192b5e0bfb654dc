using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD rally button at the left edge, with the tip of the rally notices beside it.</summary>
[TemplateSet]
public static class RallyButtonTemplates
{
    public static readonly string ButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/" + WindowClass.Of(typeof(RallyButton)).PrefabName;

    // Its height in the HUD's left column is set as it draws (HudLeftColumn).
    private static readonly Vector2 Left = new(0f, 1f);
    private static readonly float ButtonWidth = UiLook.ButtonWidth * 0.6f;

    public static void Register() => TemplateRegistry.Register(ButtonPath, b => b
        .Stretch()
        .ActionButton(RallyButton.AssembleButton, "sys_assemble_txt", "$str_ui_rally", UiLook.PrimaryButton, ButtonWidth, x => x
            .Anchor(Left).Pivot(Left).Position(UiLook.Gap, -HudLeftColumn.QuestTop))
        .Image(RallyButton.Tip, build: t => t
            .Anchor(Left).Pivot(Left).Size(UiLook.ButtonWidth * 1.6f, UiLook.ButtonHeight).Position((2f * UiLook.Gap) + ButtonWidth, -HudLeftColumn.QuestTop)
            .Inactive()
            .With<Image>(img => img.RaycastTarget = false)
            .Label(RallyButton.TipText, string.Empty, l => l.Stretch(4f).With<TextLabel>(label => label.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter),
            color: UiLook.Panel));
}
