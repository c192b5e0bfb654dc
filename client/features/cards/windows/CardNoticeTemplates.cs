/*
 * Registers the notice's layout under the message folder: a 640 by 120 band hung 180 below the top
 * centre, whose picture and label CardNoticeMessage fills by name. The band's and picture's images
 * take no raycasts, so they do not catch presses meant for what lies beneath.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The acquired-card notice: a band in the upper part of the screen with the card's picture and the text.</summary>
[TemplateSet]
public static class CardNoticeTemplates
{
    /// <summary>
    /// The label starts at 100, which clears the picture's right edge at 84 (12 + 72) by 16.
    /// </summary>
    public static void Register() =>
        TemplateRegistry.Register(MessageTemplates.Folder + "card_notice_message", b => b.Stretch().FramedPanel(
            "sys_ani",
            new Vector2(640f, 120f),
            p => p.With<Image>(i => i.RaycastTarget = false)
                .PlaceholderImage(CardNoticeMessage.Card, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(72f, 100f).Position(12f, 0f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
                .Label(CardNoticeMessage.Label, string.Empty, t => t.Stretch().Offsets(new Vector2(100f, 8f), new Vector2(-12f, -8f)), UiLook.Style, TextAnchor.MiddleLeft),
            place: f => f.Anchor(new Vector2(0.5f, 1f)).Position(0f, -180f).With<Image>(i => i.RaycastTarget = false)));
}
