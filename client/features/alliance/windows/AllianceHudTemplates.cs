using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The alliance's HUD button: help for the alliance's requests, on the left under the city's own buttons.</summary>
[TemplateSet]
public static class AllianceHudTemplates
{
    public static readonly string HelpButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/alliance_timer_help_button";

    public static readonly string NoticePath = UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(AllianceTimerHelpNoticeMessage)).PrefabName;

    private static readonly AnimatorController Fade = TriggeredClips.Create("alliance_help_notice", (AllianceTimerHelpNoticeMessage.FadeOut, AllianceTimerHelpNoticeMessage.FadeOut, SharedPopupTemplates.FadeSeconds));

    public static void Register()
    {
        TemplateRegistry.Register(NoticePath, Notice);
        TemplateRegistry.Register(HelpButtonPath, HelpButton);
    }

    // Under the notice band across the screen's middle, below the lines of the edge-glow alerts at the top: an ally's
    // help, a tap's answer and an ally's cart on their way each read apart.
    private static void Notice(ObjectBuilder b) => b.Stretch().FramedPanel(
        AllianceTimerHelpNoticeMessage.Animation,
        new Vector2(560f, 72f),
        p => p.With<Image>(i => i.RaycastTarget = false)
            .Label(AllianceTimerHelpNoticeMessage.LabelText, string.Empty, t => t.Stretch(UiLook.Gap / 2f), UiLook.Style, TextAnchor.MiddleCenter),
        place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, -(NoticeMessage.BandSize.Y + UiLook.Gap)).WithAnimator(Fade).With<Image>(i => i.RaycastTarget = false));

    private static void HelpButton(ObjectBuilder b) => b
        .Stretch()
        .Element(AllianceTimerHelpButton.Frame, f => f
            .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(UiLook.ButtonWidth * 0.8f, UiLook.ButtonHeight)
            .Position(UiLook.Gap, -80f - (3f * (UiLook.ButtonHeight + UiLook.Gap)))
            .Inactive()
            .ActionButton(AllianceTimerHelpButton.HelpButton, "sys_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, UiLook.ButtonWidth * 0.8f, x => x.Stretch()
                .RedDot(AllianceTimerHelpButton.NewImage, AllianceTimerHelpButton.NewCount)));
}
