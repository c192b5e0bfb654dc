/*
 * Registers the builders of five windows and two list rows, each under a path made from the
 * interface's root or the row folder. Register is the way in: the three dialogs go through Dialog,
 * which lays the dimmed backdrop, the frame and, where asked, a header; the two banners frame
 * themselves without a backdrop; ReceiveItem and NeededCondition build the rows. Most element
 * names come from constants of the window and row classes, which keeps the built objects and those
 * classes in step.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The one-button popup, the titled message, the gold shortage question, the action-point notice and the map hint,
/// with the received-item cell and the needed-resource row they and others list.
/// </summary>
[TemplateSet]
public static class SharedPopupTemplates
{
    public const string GoldShortageKey = "$str_ui_gold_shortage_popup_desc";
    public const string MoveShopKey = "$str_ui_move_shop";
    public const float FadeSeconds = 1.6f;

    /// <summary>
    /// Each path is the key its template is registered under, so changing a layer or a name here
    /// changes the key as well.
    /// </summary>
    public static readonly string CommonPopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/common_popup";
    public static readonly string MessagePopupPath = UiSystem.RootPath + "/" + UiLayers.Top + "/message_popup";
    public static readonly string GoldShortagePath = UiSystem.RootPath + "/" + UiLayers.Top + "/gold_shortage_popup";
    public static readonly string ActionPointPath = UiSystem.RootPath + "/" + UiLayers.Top + "/exp_gain_message";
    public static readonly string EmphasisPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/emphasis_alert";
    public static readonly string ReceiveItemPath = RowLists.SubFolder + "common_receive_item_entry";
    public static readonly string NeededConditionPath = RowLists.SubFolder + "needed_condition_item";

    /// <summary>
    /// Shared by the three dialogs. The header and the button row take fixed heights out of the
    /// 340, so a lower frame shrinks only the room for the body text.
    /// </summary>
    private static readonly Vector2 DialogSize = new(640f, 340f);

    /// <summary>
    /// Built once and given to every action-point notice; its one clip lasts FadeSeconds and goes
    /// by the name the window class holds in FadeOut.
    /// </summary>
    private static readonly AnimatorController Fade = TriggeredClips.Create("exp_gain", (ActionPointGainMessage.FadeOut, ActionPointGainMessage.FadeOut, FadeSeconds));

    public static void Register()
    {
        // With no header, the body starts one padding below the frame's top. Its bottom inset adds
        // a button's height and a gap to the padding, which keeps the text clear of the button
        // row.
        TemplateRegistry.Register(CommonPopupPath, b => Dialog(b, null, p => p
            .BodyText(CommonPopup.BodyText, string.Empty, UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap)
            .ButtonRow(r => r.ActionButton(CommonPopup.OkButton, CommonPopup.ButtonText, UiSystem.ConfirmKey, UiLook.PrimaryButton))));
        // The titled dialogs start the body below the header band instead, at HeaderHeight plus a
        // gap; the bottom inset stays the same.
        TemplateRegistry.Register(MessagePopupPath, b => Dialog(b, MessagePopup.TitleText, p => p
            .BodyText(MessagePopup.MessageText, string.Empty, UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap)
            .ButtonRow(r => r.ActionButton("close_button", "sys_close_txt", UiSystem.ConfirmKey, UiLook.PrimaryButton))));
        // Title and body have their locale keys already here, while the other two dialogs start
        // with empty texts.
        TemplateRegistry.Register(GoldShortagePath, b => Dialog(b, "sys_title_txt", p => p
            .BodyText("sys_desc_txt", GoldShortageKey, UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap)
            .ButtonRow(r => r
                .ActionButton("close_button", "sys_close_txt", UiSystem.CancelKey, UiLook.SecondaryButton)
                .ActionButton(GoldShortagePopup.ShopButton, "sys_move_shop_txt", MoveShopKey, UiLook.PrimaryButton)), "$str_ui_gold_shortage"));
        // Raycasts are off on both the frame and the panel inside it, so neither image takes a tap
        // meant for what lies beneath. The text ends 140 short of the right edge to leave room for
        // the 120-wide label there.
        TemplateRegistry.Register(ActionPointPath, b => b.Stretch().FramedPanel(
            ActionPointGainMessage.Animation,
            new Vector2(420f, 72f),
            p => p.With<Image>(i => i.RaycastTarget = false)
                .PlaceholderImage(ActionPointGainMessage.IconImage, "icon/point/action_point", i => i.Anchor(new Vector2(0f, 0.5f)).Size(48f, 48f).Position(40f, 0f), textSize: 8f)
                .Label(ActionPointGainMessage.Text, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), new Vector2(-140f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                .Label(ActionPointGainMessage.LabelText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(120f, 48f).Position(-UiLook.Gap, 0f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight),
            place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, 120f).WithAnimator(Fade).With<Image>(i => i.RaycastTarget = false)));
        // Anchored to the middle of the top edge and moved 160 down; as with the action-point
        // notice, both images let taps through.
        TemplateRegistry.Register(EmphasisPath, b => b.Stretch().FramedPanel(
            "sys_frame",
            new Vector2(560f, 72f),
            p => p.With<Image>(i => i.RaycastTarget = false)
                .Label("sys_text", "$str_ui_emphasis_alert", t => t.Stretch(UiLook.Gap / 2f), UiLook.Style, TextAnchor.MiddleCenter),
            place: f => f.Anchor(new Vector2(0.5f, 1f)).Position(0f, -160f).With<Image>(i => i.RaycastTarget = false)));
        TemplateRegistry.Register(ReceiveItemPath, ReceiveItem);
        TemplateRegistry.Register(NeededConditionPath, NeededCondition);
    }

    /// <summary>
    /// The title text counts only together with a title name: with a null name no header is built
    /// and the title is ignored.
    /// </summary>
    private static void Dialog(ObjectBuilder b, string? titleName, Action<ObjectBuilder> content, string title = "") =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p =>
        {
            if (titleName is not null)
            {
                p.HeaderBand(titleName, title);
            }

            // Runs after the header, so the content's elements come later among the panel's
            // children than the band.
            content(p);
        });

    /// <summary>
    /// The background is the cell's border: the item image is inset by 4 on each side, leaving a
    /// rim in the edge colour. The quantity label, 88 wide from x 4, ends at 92, the same 4 short
    /// of the 96-wide cell.
    /// </summary>
    private static void ReceiveItem(ObjectBuilder b)
    {
        b.With<CommonReceiveItemEntry>().Size(96f, 96f).Layout(96f, 96f)
            .Image(CommonReceiveItemEntry.BackgroundImage, build: i => i.Stretch()
                .PlaceholderImage(CommonReceiveItemEntry.ItemImage, string.Empty, p => p.Stretch(4f), textSize: 8f)
                .Label(CommonReceiveItemEntry.QuantityText, string.Empty, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(88f, 24f).Position(4f, 2f)
                    .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.LowerRight), color: UiLook.Edge)
            .Element(CommonReceiveItemEntry.ResourceImage, heap =>
            {
                // The heap starts hidden, so a new cell shows the single item image until the heap
                // is switched on.
                heap.Stretch().Inactive();
                for (var i = 1; i <= CommonReceiveItemEntry.HeapSize; i++)
                {
                    // Images stand 12 apart around the third and alternate in height: image 1 lies
                    // at (-24, 5), image 2 at (-12, -5), image 3 at (0, 5). At 48 wide they
                    // overlap into a pile.
                    var x = (i - 3) * 12f;
                    heap.PlaceholderImage(string.Format(CultureInfo.InvariantCulture, CommonReceiveItemEntry.ResourceImageFormat, i), string.Empty, p => p
                        .Anchor(new Vector2(0.5f, 0.5f)).Size(48f, 48f).Position(x, (i % 2) * 10f - 5f), textSize: 6f);
                }
            });
    }

    /// <summary>
    /// The two amounts face each other near the row's middle: the current one is right-aligned and
    /// ends 30 right of centre, the needed one is left-aligned and starts at 40. Moving or resizing
    /// one means adjusting the other.
    /// </summary>
    private static void NeededCondition(ObjectBuilder b) => b
        .With<NeededConditionItem>()
        .Layout(preferredHeight: 56f)
        .With<Image>(i => i.Color = UiLook.Header)
        .PlaceholderImage(NeededConditionItem.ResourceImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(44f, 44f).Position(32f, 0f), textSize: 8f)
        .Label(NeededConditionItem.ResourceText, string.Empty, t => t.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(120f, 40f).Position(64f, 0f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(NeededConditionItem.CurrentText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(140f, 40f).Position(-40f, 0f), UiLook.Style, TextAnchor.MiddleRight)
        .Label(NeededConditionItem.NeededText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(140f, 40f).Position(110f, 0f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .ActionButton(NeededConditionItem.PlusButton, "sys_plus_txt", "+", UiLook.PrimaryButton, 48f, p => p
            .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(48f, 48f).Position(-8f, 0f));
}
