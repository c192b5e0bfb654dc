/*
 * Describes the widget tree of the effect replacement dialog and registers it under one path.
 * Elements are named by EffectReplaceNoticePopup's constants, so its label updates and button
 * handlers address the same names. Title, body and time start empty because the popup writes them
 * on activation and while drawing.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The effect replacement notice: a warning dialog with the running effect's time left and two buttons.</summary>
[TemplateSet]
public static class EffectNoticeTemplates
{
    public static readonly string NoticePath = UiSystem.RootPath + "/" + UiLayers.Top + "/effect_replace_notice_popup";

    private static readonly Vector2 DialogSize = new(640f, 360f);

    /// <summary>
    /// The time label stretches along the bottom edge, its top 56 above the padding plus button
    /// height. The body text passes 64 over the same sum, so change those two numbers together.
    /// </summary>
    public static void Register() =>
        TemplateRegistry.Register(NoticePath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
            .HeaderBand(EffectReplaceNoticePopup.TitleText, string.Empty, UiLook.Danger)
            .BodyText(EffectReplaceNoticePopup.BodyText, string.Empty, UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding + UiLook.ButtonHeight + 64f)
            .Label(EffectReplaceNoticePopup.RemainedTime, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
                .Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap), new Vector2(-UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + 56f)),
                UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .ButtonRow(r => r
                .ActionButton(EffectReplaceNoticePopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton)
                .ActionButton(EffectReplaceNoticePopup.OkButton, EffectReplaceNoticePopup.OkText, "$str_embed_confirm", UiLook.PrimaryButton))));
}
