/*
 * Lays out the two quantity-picker windows for exchange and synthesis and the two result notices.
 * Register ties each path to a builder: PickerTemplates.Picker makes the windows and takes a
 * callback that adds the target or material list, while Band makes both notices from the names of
 * their picture and count. Those names are constants of the classes that fill the elements, so the
 * two sides must change together. The notices share one fade animator, whose end closes them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The exchange and synthesis windows, quantity pickers with their targets or materials listed above the buttons, and
/// the notices of their results: a band with the result's picture, its text and its count, fading out.
/// </summary>
[TemplateSet]
public static class ItemTradeTemplates
{
    public const float PopupHeight = 660f;

    public static readonly string ExchangePopupPath = UiSystem.RootPath + "/" + UiLayers.Top + "/item_exchange_popup";
    public static readonly string SynthesizePopupPath = UiSystem.RootPath + "/" + UiLayers.Top + "/synthesize_popup";
    public static readonly string ExchangePath = UiSystem.RootPath + "/" + UiLayers.Top + "/item_exchange_result_message";
    public static readonly string SynthesizePath = UiSystem.RootPath + "/" + UiLayers.Top + "/synthesize_result_message";

    /// <summary>
    /// Trigger and state share one name. ItemResultMessage sets the trigger and closes on the end
    /// of the state, so a different state name here would leave the notice open.
    /// </summary>
    private static readonly AnimatorController Fade = TriggeredClips.Create("item_result", (ItemResultMessage.FadeOut, ItemResultMessage.FadeOut, SharedPopupTemplates.FadeSeconds));

    public static void Register()
    {
        TemplateRegistry.Register(ExchangePath, b => Band(b, ItemExchangeResultMessage.ItemImage, ItemExchangeResultMessage.CountText));
        TemplateRegistry.Register(SynthesizePath, b => Band(b, SynthesizeResultMessage.ItemImage, SynthesizeResultMessage.CountText));
        // AllowSwitchOff lets the chosen target be tapped off again, so the list can have none
        // chosen.
        TemplateRegistry.Register(ExchangePopupPath, b => PickerTemplates.Picker(b, "$str_ui_exchange", ItemExchangePopup.ExchangeButton, withCost: false, PopupHeight, p => p
            .Column(ItemExchangePopup.TargetList, c => ListArea(c).With<ToggleGroup>(g => g.AllowSwitchOff = true), spacing: 4f)));
        // The second Offsets call replaces the one from ListArea, moving the list's top inset from
        // 316 to 380; the 64 given up make room for the result and notice lines above it.
        TemplateRegistry.Register(SynthesizePopupPath, b => PickerTemplates.Picker(b, "$str_ui_synthesize", SynthesizePopup.SynthesizeButton, withCost: false, PopupHeight, p => p
            .PlaceholderImage(SynthesizeContent.ResultImage, string.Empty, i => i.Anchor(Vector2.One).Pivot(Vector2.One).Size(48f, 48f).Position(-UiLook.Gap, -76f), textSize: 8f)
            .Label(SynthesizeContent.ResultText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(560f, 28f).Position(0f, -316f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(SynthesizeContent.NoticeText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(560f, 40f).Position(0f, -350f)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Column(SynthesizePopup.MaterialList, c => ListArea(c).Offsets(new Vector2(UiLook.Gap, 96f), new Vector2(-UiLook.Gap, -380f)), spacing: 4f)));
    }

    // Between the picker's count and its buttons.
    private static ObjectBuilder ListArea(ObjectBuilder list) => list.Stretch().Offsets(new Vector2(UiLook.Gap, 96f), new Vector2(-UiLook.Gap, -316f));

    /// <summary>
    /// The fade animator goes on the element named ItemResultMessage.Animation, the name the notice
    /// triggers. Raycasts are off on the panel's images, so these do not catch taps meant for what
    /// lies beneath.
    /// </summary>
    private static void Band(ObjectBuilder b, string image, string count) => b.Stretch().FramedPanel(
        ItemResultMessage.Animation,
        new Vector2(520f, 80f),
        p => p.With<Image>(i => i.RaycastTarget = false)
            .PlaceholderImage(image, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(56f, 56f).Position(44f, 0f), textSize: 8f)
            .Label(ItemResultMessage.LabelText, string.Empty, t => t.Stretch().Offsets(new Vector2(84f, 0f), new Vector2(-120f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(count, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(110f, 48f).Position(-UiLook.Gap, 0f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight),
        place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 120f).WithAnimator(Fade).With<Image>(i => i.RaycastTarget = false));
}
