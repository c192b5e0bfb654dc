/*
 * Builds the HUD mail button and the notice above it, and the animation that shows and hides that
 * notice. Register stores one template under ButtonPath. In it the notice element carries
 * TipAnimation, whose two states act by name on the bubble image inside it. Whoever fires the
 * triggers named in MailButton decides which state runs; nothing here reads mails.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD mail button at the bottom left, with its unread badge and the new-mail notice above it.</summary>
[TemplateSet]
public static class MailTemplates
{
    public const string Tip = "sys_mail_tip";
    public const string TipBubble = "sys_mail_tip_bubble";
    /// <summary>
    /// Animator state names, apart from the triggers: TipAnimation enters tip_shown on
    /// MailButton.OpenTrigger and tip_hidden on MailButton.NoneTrigger, from whichever state it is
    /// in.
    /// </summary>
    public const string TipShownState = "tip_shown";
    public const string TipHiddenState = "tip_hidden";

    public static readonly string ButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/mail_button";

    private static readonly float ButtonWidth = UiLook.ButtonWidth * 0.6f;

    /// <summary>The notice shows on "tip_open" and hides on "non"; it starts hidden.</summary>
    private static readonly AnimatorController TipAnimation = AnimatorController.Create("mail_tip", c => c
        .Trigger(MailButton.OpenTrigger)
        .Trigger(MailButton.NoneTrigger)
        .BaseLayer(l => l
            .State(TipHiddenState, 0.2f, build: s => s.Behaviour(() => new GuideBubbleState(TipBubble, shown: false)))
            .State(TipShownState, 0.3f, build: s => s.Behaviour(() => new GuideBubbleState(TipBubble, shown: true)))
            .Default(TipHiddenState)
            .FromAnyState(TipShownState, t => t.On(MailButton.OpenTrigger))
            .FromAnyState(TipHiddenState, t => t.On(MailButton.NoneTrigger))));

    /// <summary>
    /// The bubble starts inactive to agree with the animator's default hidden state, and takes no
    /// raycasts so that the notice cannot catch presses. With both pivots at the bottom left, the
    /// button starts one gap up and the notice at two gaps plus a button height, which leaves one
    /// gap between them.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(ButtonPath, b => b
        .Stretch()
        .ActionButton(MailButton.MailButtonName, "sys_mail_txt", "$str_ui_mail", UiLook.SecondaryButton, ButtonWidth, x => x
            .Anchor(Vector2.Zero).Pivot(Vector2.Zero).Position(UiLook.Gap, UiLook.Gap)
            .RedDot(MailButton.NewMailImage, MailButton.NewMailText))
        .Element(Tip, t => t
            .Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(UiLook.ButtonWidth * 1.4f, UiLook.ButtonHeight).Position(UiLook.Gap, (2f * UiLook.Gap) + UiLook.ButtonHeight)
            .WithAnimator(TipAnimation)
            .Image(TipBubble, build: i => i
                .Stretch()
                .Inactive()
                .With<Image>(img => img.RaycastTarget = false)
                .Label(MailButton.ToastText, string.Empty, l => l.Stretch(4f).With<TextLabel>(label => label.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter),
                color: UiLook.Panel)));
}
