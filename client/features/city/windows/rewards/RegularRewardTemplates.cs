/*
 * Builds the shared layout of a regular reward popup as a deferred action: Panel only captures its
 * three texts, and the objects are made when the returned action runs on a builder. Most parts
 * take their names from RegularRewardPopup's constants, by which popup code finds them, as
 * TradeShipRewardPopup does with ItemImage. The quantity, name and time labels start empty.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The regular reward popups' panel: the box that pops up, opens and is taken, the reward in it, and the next
/// reward's time; each building names its title and captions.
/// </summary>
public static class RegularRewardTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Built once and shared by every panel; the triggers and states are the popup's own constants,
    /// so both sides keep the same names.
    /// </summary>
    private static readonly AnimatorController BoxClips = TriggeredClips.Create(
        "pub_reward",
        (RegularRewardPopup.PopupTrigger, RegularRewardPopup.PopupState, 0.3f),
        (RegularRewardPopup.OpenTrigger, RegularRewardPopup.OpenState, 0.4f),
        (RegularRewardPopup.TakenTrigger, RegularRewardPopup.TakenState, 0.4f));

    /// <summary>
    /// Offsets depend on each other. From the top, the box starts 16 below the header and is 220
    /// tall, so the name begins at header + 236. From the bottom, the button spans 24 to 80 and the
    /// time row starts at 92, its caption and time meeting 4 either side of the centre.
    /// </summary>
    public static Action<ObjectBuilder> Panel(string title, string nextCaption, string take) => b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(520f, 460f), p => p
        .HeaderBand("sys_title_txt", title)
        .Image(RegularRewardPopup.Box, build: box => box.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(220f, 220f).Position(0f, -UiLook.HeaderHeight - 16f).WithAnimator(BoxClips)
            .PlaceholderImage(RegularRewardPopup.ItemImage, string.Empty, i => i.Anchor(Centre).Size(120f, 120f).Position(0f, 16f), textSize: 8f)
            .Label(RegularRewardPopup.QuantityText, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(200f, 36f).Position(0f, 8f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter), color: UiLook.Header)
        .Label(RegularRewardPopup.NameText, string.Empty, l => l.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(460f, 36f).Position(0f, -UiLook.HeaderHeight - 236f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label("sys_next_title", nextCaption, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(1f, 0f)).Size(220f, 32f).Position(-4f, 92f), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.MutedText }, TextAnchor.MiddleRight)
        .Label(RegularRewardPopup.TimeText, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0f, 0f)).Size(200f, 32f).Position(4f, 92f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .ActionButton(RegularRewardPopup.TakeButton, "sys_taken_txt", take, UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(220f, 56f).Position(0f, 24f)));
}
