/*
 * Lays out the battle test overlay as one panel with two text lines above two buttons. TroopTempUi
 * finds the controls through the same name constants to write the values and attach its click
 * handlers.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The battle test overlay at the top right: the speed and time lines over the two buttons.</summary>
[TemplateSet]
public static class TroopTempUiTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Hud + "/troop_temp_ui";

    /// <summary>
    /// Two buttons of 105 with margins of 10 leave a gap of 10 between them: 240 - 2 * 105 - 2 *
    /// 10.
    /// </summary>
    private const float Width = 240f;

    /// <summary>
    /// With anchor and pivot in this corner, the negative gap in the panel's position moves it
    /// inwards from the screen's edge.
    /// </summary>
    private static readonly Vector2 TopRight = Vector2.One;

    /// <summary>
    /// The text lines end 74 below the top and the buttons stand 10 above the bottom, which leaves
    /// 86 of the 170 for the button height.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b
        .Stretch()
        .Image("sys_panel", build: p => p.Anchor(TopRight).Pivot(TopRight).Size(Width, 170f).Position(-UiLook.Gap, -UiLook.Gap)
            .Label(TroopTempUi.SpeedText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Width - 20f, 32f).Position(10f, -8f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(TroopTempUi.TimeText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Width - 20f, 32f).Position(10f, -42f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .ActionButton(TroopTempUi.GoButton, "sys_go_txt", "$str_ui_dev_troop_go", UiLook.PrimaryButton, 100f, x => x
                .Anchor(new Vector2(0f, 0f)).Pivot(new Vector2(0f, 0f)).Position(10f, 10f).Size(105f, UiLook.ButtonHeight))
            .ActionButton(TroopTempUi.AccelButton, "sys_accel_txt", "$str_ui_dev_troop_accel", UiLook.SecondaryButton, 100f, x => x
                .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-10f, 10f).Size(105f, UiLook.ButtonHeight)), color: UiLook.Backdrop));
}
