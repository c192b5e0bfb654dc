using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The character dialog: two text boxes low on the screen, each opening with its own clip (held at its end, where the
/// window sees it end), the speaker's portrait above the box that speaks, and a press anywhere to go on: the button
/// lies over everything, the line itself too, where a player taps first. Each portrait stands on its own box, so it
/// shows and hides with it: the silent side shows none.
/// </summary>
[TemplateSet]
public static class GuideTemplates
{
    public static readonly string DialogPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/dialog";

    public const float BoxOpenSeconds = 0.25f;
    public const float SwapSeconds = 0.3f;

    private static readonly Vector2 PanelSize = new(900f, 220f);
    // Low enough (its picture's shape kept) that a portrait on its box stays under the tutorial's quest, high on the left.
    private static readonly Vector2 IllustSize = new(140f, 190f);

    public static void Register() => TemplateRegistry.Register(DialogPath, b => b.Stretch().DimmedBackdrop()
        .FramedPanel(Dialog.LeftTextBox, PanelSize, TextBox, place: f => Opening(f, Dialog.LeftOpenClip)
            .Element(Dialog.LeftIllustration, s => Portrait(s.Anchor(new Vector2(0f, 1f)).Position(IllustSize.X / 2f, IllustSize.Y / 2f))))
        .FramedPanel(Dialog.RightTextBox, PanelSize, TextBox, place: f => Opening(f, Dialog.RightOpenClip)
            .Element(Dialog.RightIllustration, s => Portrait(s.Anchor(Vector2.One).Position(-IllustSize.X / 2f, IllustSize.Y / 2f))))
        .Button(Dialog.FinishButton, string.Empty, f => f.Stretch(), UiLook.Style with { Control = new Engine.Graphics.Color(0f, 0f, 0f, 0f) }));

    private static ObjectBuilder Portrait(ObjectBuilder s) => s.Size(IllustSize.X, IllustSize.Y)
        .WithAnimator(AnimatorController.Create("dialog_portrait", c => c
            .Trigger(Dialog.SwapTrigger)
            .BaseLayer(l => l
                .State("dialog_idle", 1f, loop: true)
                .State(Dialog.SwapClip, SwapSeconds)
                .Transition(Dialog.SwapClip, "dialog_idle")
                .FromAnyState(Dialog.SwapClip, t => t.On(Dialog.SwapTrigger)))))
        .PlaceholderImage(Dialog.IllustImage, string.Empty, i => i.Stretch())
        .PlaceholderImage(Dialog.PreIllustImage, string.Empty, i => i.Stretch());

    private static ObjectBuilder Opening(ObjectBuilder box, string openClip) => box.Anchor(new Vector2(0.5f, 0f)).Position(0f, UiLook.Padding + PanelSize.Y / 2f)
        .WithAnimator(AnimatorController.Create("dialog_box_" + openClip, c => c.BaseLayer(l => l.State(openClip, BoxOpenSeconds))));

    private static void TextBox(ObjectBuilder box) => box
        .Label(Dialog.NameText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(PanelSize.X - 2f * UiLook.Padding, 36f).Position(0f, -UiLook.Padding - 18f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .BodyText(Dialog.LineText, string.Empty, UiLook.Padding + 44f, UiLook.Padding)
        .Image(Dialog.DialogIcon, build: i => i.Anchor(new Vector2(0.97f, 0.12f)).Size(24f, 24f).Inactive(), color: UiLook.Primary);
}
