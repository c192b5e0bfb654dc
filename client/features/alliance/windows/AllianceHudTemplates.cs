using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The alliance's HUD button: help for the alliance's requests, on the left under the city's own buttons.</summary>
[TemplateSet]
public static class AllianceHudTemplates
{
    public static readonly string HelpButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/alliance_timer_help_button";

    public static void Register() => TemplateRegistry.Register(HelpButtonPath, b => b
        .Stretch()
        .Element(AllianceTimerHelpButton.Frame, f => f
            .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(UiLook.ButtonWidth * 0.8f, UiLook.ButtonHeight)
            .Position(UiLook.Gap, -80f - (3f * (UiLook.ButtonHeight + UiLook.Gap)))
            .Inactive()
            .ActionButton(AllianceTimerHelpButton.HelpButton, "sys_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, UiLook.ButtonWidth * 0.8f, x => x.Stretch()
                .RedDot(AllianceTimerHelpButton.NewImage, AllianceTimerHelpButton.NewCount))));
}
