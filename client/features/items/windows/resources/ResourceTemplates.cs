/*
 * Builds the object trees and animators for the resource bars, their rows, the sliding label and
 * the shortage dialog. Register ties each path to a builder: the three bars share Bar, which
 * varies only in whether gold shows, and the two row kinds share Row, which varies only in the
 * component added first. Many element names are constants of the behaviours that look them up, so
 * a name changed on one side alone leaves a control unfound. Static fields hold the paths and the
 * animators that the builders reuse.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The templates of the resource bars (the HUD's, the tutorial's and the one above full windows), their rows, the sliding change label and the shortage dialog. A row's
/// animator enters "resource_arriving" on "arriving" and "resource_arrived" on "arrived"; the label's slides on
/// "text_up" or "text_down".
/// </summary>
[TemplateSet]
public static class ResourceTemplates
{
    /// <summary>
    /// The band's full height. Boxes inside use BarHeight - 8, so 56 gives 48, which leaves the row
    /// layout's padding of 4 above and 4 below.
    /// </summary>
    public const float BarHeight = 56f;
    /// <summary>
    /// Also sizes the list area at 4 × 176 = 704, a row width for each of food, wood, stone and
    /// iron, and the gold box at 176 + 40 = 216.
    /// </summary>
    public const float RowWidth = 176f;
    public const float SlideSeconds = 1f;

    public static readonly string PanelPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/resource_status_panel";
    public static readonly string TutorialPanelPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/resource_status_panel_for_tutorial";
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Top + "/resource_status_popup";
    public static readonly string PanelItemPath = RowLists.SubFolder + "resource_status_panel_item";
    public static readonly string PopupItemPath = RowLists.SubFolder + "resource_status_popup_item";
    public static readonly string SlidingLabelPath = UiSystem.RootPath + "/" + UiLayers.Top + "/resource_sliding_label";
    public static readonly string ShortagePath = UiSystem.RootPath + "/" + UiLayers.Popup + "/resource_shortage_popup";

    private static readonly Vector2 ShortageSize = new(560f, 300f);

    /// <summary>
    /// The arriving state loops until the arrived trigger comes, however long the flight takes;
    /// arrived plays once and falls back to idle. Both are entered from any state, so a new flight
    /// can interrupt a row still showing the last arrival. The trigger names must equal
    /// RewardFlight.ArrivingTrigger and ArrivedTrigger, which RewardFlight sets on the target's
    /// animators.
    /// </summary>
    private static readonly AnimatorController RowAnimation = AnimatorController.Create("resource_row", c => c
        .Trigger("arriving")
        .Trigger("arrived")
        .BaseLayer(l => l
            .State("resource_idle", 1f, loop: true)
            .State(ResourceStatusItem.ArrivingState, 0.3f, loop: true)
            .State(ResourceStatusItem.ArrivedState, 0.3f)
            .Transition(ResourceStatusItem.ArrivedState, "resource_idle")
            .FromAnyState(ResourceStatusItem.ArrivingState, t => t.On("arriving"))
            .FromAnyState(ResourceStatusItem.ArrivedState, t => t.On("arrived"))));

    /// <summary>
    /// Each tuple gives a trigger, the state it enters and that state's length, the same for both
    /// directions.
    /// </summary>
    private static readonly AnimatorController SlideAnimation = TriggeredClips.Create(
        "sliding_label",
        (ResourceSlidingLabel.UpTrigger, ResourceSlidingLabel.UpState, SlideSeconds),
        (ResourceSlidingLabel.DownTrigger, ResourceSlidingLabel.DownState, SlideSeconds));

    public static void Register()
    {
        TemplateRegistry.Register(PanelPath, b => Bar(b, showsGold: true));
        // The tutorial's bar writes no gold: its gold box would stand empty.
        TemplateRegistry.Register(TutorialPanelPath, b => Bar(b, showsGold: false));
        TemplateRegistry.Register(PopupPath, b => Bar(b, showsGold: true));
        TemplateRegistry.Register(PanelItemPath, b => Row(b.With<ResourceStatusPanelItem>()));
        TemplateRegistry.Register(PopupItemPath, b => Row(b.With<ResourceStatusPopupItem>()));
        // The animator sits on the root, not on the text, which is placed one BarHeight (56) lower
        // inside it.
        TemplateRegistry.Register(SlidingLabelPath, b => b
            .Size(RowWidth, 40f)
            .Element(ResourceSlidingLabel.Root, r => r
                .Stretch()
                .WithAnimator(SlideAnimation)
                .Label(ResourceSlidingLabel.Text, string.Empty, t => t
                    .Stretch().Position(0f, -BarHeight).With<TextLabel>(l => l.FontSize = UiLook.BodySize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)));
        TemplateRegistry.Register(ShortagePath, b => b
            .Stretch()
            .DimmedBackdrop()
            .FramedPanel("sys_frame", ShortageSize, p => p
                .HeaderBand("sys_title_txt", "$str_ui_resource_shortage_title")
                .BodyText("sys_desc_txt", "$str_ui_resource_shortage_desc", UiLook.HeaderHeight + UiLook.Gap, UiLook.ButtonHeight + (UiLook.Padding * 2f))
                .ButtonRow(r => r
                    .ActionButton("close_button", "sys_close_txt", "$str_ui_cancel", UiLook.SecondaryButton)
                    .ActionButton(ResourceShortagePopup.MoveShopButton, "sys_move_shop_txt", "$str_ui_resource_shortage_move_shop", UiLook.PrimaryButton))));
    }

    /// <summary>A band along the top of the screen: gold with its plus button (hidden where the bar shows no gold), then the resource rows.</summary>
    private static ObjectBuilder Bar(ObjectBuilder b, bool showsGold) => b
        .Stretch()
        .Image("sys_bar", build: bar => bar
            .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(0f, -BarHeight), Vector2.Zero)
            .RowLayout(UiLook.Gap / 2f, new RectOffset(12, 12, 4, 4), g =>
            {
                // With width control and forced expansion off, the gold box and the list keep the
                // widths they set themselves and gather at the right.
                g.ChildAlignment = TextAnchor.MiddleRight;
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            })
            .Element(ResourceStatusRows.GoldBox, g =>
            {
                // Size sets the box itself and Layout states the same size to the surrounding row.
                // The text is inset 52 on the left for the icon and 48 on the right for the
                // button, which takes 44 (40 wide, 4 from the edge), so 216 - 52 - 48 = 116 is
                // left for the figure.
                g.Size(RowWidth + 40f, BarHeight - 8f).Layout(RowWidth + 40f, BarHeight - 8f)
                    .Image("sys_gold_bg", build: i => i.Stretch(), color: UiLook.Header)
                    .PlaceholderImage(ResourceStatusRows.GoldIcon, JobWindows.JobWindowLayout.GoldMark, i => i.Anchor(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(26f, 0f), textSize: 8f)
                    .Label(ResourceStatusRows.GoldQuantityText, string.Empty, t => t.Stretch().Offsets(new Vector2(52f, 0f), new Vector2(-48f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                    .Button(ResourceStatusRows.GoldPlusButton, "+", p => p.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(40f, 40f).Position(-4f, 0f), UiLook.PrimaryButton);
                if (!showsGold)
                {
                    // The box is built and then switched off, so the plus button that the tutorial
                    // bar hooks and hides by name still exists.
                    g.Inactive();
                }
            })
            .Element(ResourceStatusRows.List, l => l
                .Size(RowWidth * 4f, BarHeight - 8f).Layout(RowWidth * 4f, BarHeight - 8f)
                .RowLayout(UiLook.Gap / 2f, adjust: g =>
                {
                    // Rows line up from the left at their own RowWidth, however few there are.
                    g.ChildAlignment = TextAnchor.MiddleLeft;
                    g.ChildForceExpandWidth = false;
                    g.ChildControlWidth = false;
                })),
            color: UiLook.Panel);

    /// <summary>A tappable resource: icon and quantity, with the arrival animator that reward particles aim at.</summary>
    private static ObjectBuilder Row(ObjectBuilder b) => b
        .Size(RowWidth, BarHeight - 8f)
        .Layout(RowWidth, BarHeight - 8f)
        .Button(ResourceStatusItem.Button, string.Empty, button => button.Stretch(), UiLook.SecondaryButton)
        .PlaceholderImage(ResourceStatusItem.IconImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(26f, 0f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
        .Label(ResourceStatusItem.QuantityText, string.Empty, t => t.Stretch().Offsets(new Vector2(52f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Element(ResourceStatusItem.Animation, a => a
            .Stretch()
            .WithAnimator(RowAnimation)
            .With<ParticleMarker>());
}
