/*
 * Builds the layouts of the gift box windows and their rows in code. Register ties each builder to
 * the path of its window or row type, and the builder runs when that template is made. Element
 * names come mostly from the constants of the classes that drive them, so those classes find their
 * controls by name. Many parts start inactive, and the driving class shows them once it knows the
 * state.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The gift box window with its present box, the box row, the receive-all result and the present's preview and result, and the reward row.</summary>
[TemplateSet]
public static class AllianceBoxTemplates
{
    /// <summary>
    /// Shared by the tab strip, the list and both empty notices, so they line up. The present area
    /// starts at 728, which is the left margin of 24, this width and a gap of 24.
    /// </summary>
    private const float ListWidth = 680f;
    public const float RowHeight = 120f;
    public const float RowSpacing = 6f;

    // The present box's opening: it shakes open, then opens or fails.
    private static readonly AnimatorController Present = TriggeredClips.Create("alliance_box",
        (AllianceBoxMain.StartState, AllianceBoxMain.StartState, 0.6f),
        (AllianceBoxMain.EndState, AllianceBoxMain.EndState, 0.4f),
        (AllianceBoxMain.FailState, AllianceBoxMain.FailState, 0.4f));

    /// <summary>
    /// Has to run before any of these windows or rows is opened, since they are found by the paths
    /// registered here.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceBoxMain)), Main);
        // The receive-all result and the preview share one layout and differ only in the title and
        // the button's text.
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceBoxAllReceiveResult)), b => Rewards(b, "$str_ui_alliance_box_all_result_title", "$str_ui_ok"));
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceBoxPresentRewardPreview)), b => Rewards(b, "$str_ui_alliance_box_preview_title", "$str_ui_alliance_box_shop"));
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceBoxPresentRewardResult)), Empty);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceBoxEntry)), Entry);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceBoxRewardItem)), RewardRow);
    }

    /// <summary>
    /// Coordinates run from the panel's top left. The list column ends at 704 and the present area
    /// at 1096, leaving 24 of the 1120 width; both columns end at 652.
    /// </summary>
    private static void Main(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1120f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_gift");
        AllianceLayout.CloseButton(p);
        // With switching off disallowed, a click on the chosen tab leaves it chosen, so one tab is
        // on at all times. Both toggles must be grouped for this to hold.
        p.Element("sys_tabs", t => t.AtTopLeft(24f, 72f, ListWidth, 52f).With<ToggleGroup>(static g => g.AllowSwitchOff = false)
            .Toggle(AllianceBoxMain.NormalToggle, "$str_ui_alliance_box_normal", x => x.AtTopLeft(0f, 0f, 220f, 52f).RedDot(AllianceBoxMain.NormalDot, AllianceBoxMain.NormalDotText), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Toggle(AllianceBoxMain.PremiumToggle, "$str_ui_alliance_box_premium", x => x.AtTopLeft(232f, 0f, 220f, 52f).RedDot(AllianceBoxMain.PremiumDot, AllianceBoxMain.PremiumDotText), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true));
        // Its right edge, 504 plus 200, meets the list's at 704. It starts inactive because the
        // window opens on the normal tab and DrawBoxes shows it only on premium; the mark inside
        // follows the member's record.
        p.ActionButton(AllianceBoxMain.AnonymousButton, "sys_anonymous_txt", "$str_ui_alliance_box_anonymous", UiLook.SecondaryButton, 200f, x => x.AtTopLeft(504f, 72f, 200f, 52f).Inactive()
            .Image(AllianceBoxMain.AnonymousImage, build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(24f, 24f).Position(8f, 0f).Inactive(), color: UiLook.Increase));
        // The content object takes the list's name, so rows are added under it, while the scroll
        // view keeps its own name for the scroll handler. The spacing must equal the one given to
        // VisibleRows: 120 plus 6 puts a row every 126, so about three and a half fit the height
        // of 440.
        p.ScrollView(AllianceBoxMain.Scroll, content: c => c.Object.Name = AllianceBoxMain.BoxList, build: s => s.AtTopLeft(24f, 132f, ListWidth, 440f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: RowSpacing);
        // Lies within the list's area, which has no rows when this shows. The button is centred:
        // 200 on each side of its 280 makes 680.
        p.Element(AllianceBoxMain.NormalEmpty, e => e.AtTopLeft(24f, 260f, ListWidth, 200f).Inactive()
            .Text("sys_normal_empty_txt", "$str_ui_alliance_box_normal_empty", 0f, 0f, ListWidth, 100f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .ActionButton(AllianceBoxMain.NormalEmptyButton, "sys_normal_empty_btn_txt", "$str_ui_alliance_box_find_stronghold", UiLook.SecondaryButton, 280f, x => x.AtTopLeft(200f, 110f, 280f, 56f)));
        p.Element(AllianceBoxMain.PremiumEmpty, e => e.AtTopLeft(24f, 260f, ListWidth, 200f).Inactive()
            .Text("sys_premium_empty_txt", "$str_ui_alliance_box_premium_empty", 0f, 0f, ListWidth, 100f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .ActionButton(AllianceBoxMain.PremiumEmptyButton, "sys_advanced_empty_btn_txt", "$str_ui_alliance_box_shop", UiLook.SecondaryButton, 280f, x => x.AtTopLeft(200f, 110f, 280f, 56f)));
        // Centred under the list: 224 plus half of 280 is 364, as is 24 plus half of 680.
        p.ActionButton(AllianceBoxMain.AllGetButton, "sys_allget_txt", "$str_ui_alliance_box_all_get", UiLook.PrimaryButton, 280f, x => x.AtTopLeft(224f, 588f, 280f, 64f).Inactive());
        // The picture takes no raycasts, so clicks on it reach the present button around it, and
        // it carries the animator whose states the window triggers. The slider is for display
        // only, with no handle and no input. The cover spans 404 to 440 and so encloses the
        // slider's 412 to 432; the window shows one or the other, while the key text at 444 stays
        // readable below both. The tooltip anchor fills the info button, so the tooltip is placed
        // by that button.
        p.Element("sys_present_area", a => a.AtTopLeft(728f, 72f, 368f, 580f).With<Image>(static i => i.Color = UiLook.Track)
            .Text(AllianceBoxMain.LevelText, string.Empty, 16f, 12f, 160f, 36f, color: UiLook.Primary)
            .ActionButton(AllianceBoxMain.InfoButton, "sys_info_txt", "?", UiLook.SecondaryButton, 44f, x => x.AtTopLeft(308f, 8f, 44f, 44f)
                .Element(AllianceBoxMain.TooltipPosition, t => t.Stretch()))
            .ActionButton(AllianceBoxMain.PresentButton, "sys_present_txt", string.Empty, UiLook.SecondaryButton, 240f, x => x.AtTopLeft(64f, 64f, 240f, 240f)
                .LoadedPicture(AllianceBoxMain.PresentImage, i => i.Stretch(16f).WithAnimator(Present).With<Image>(static img => img.RaycastTarget = false))
                .Image(AllianceBoxMain.PresentCountBackground, build: n => n.Anchor(Vector2.One).Pivot(Vector2.One).Size(72f, 36f).Position(-4f, -4f).Inactive()
                    .Text(AllianceBoxMain.PresentCountText, string.Empty, 0f, 0f, 72f, 36f, UiLook.SmallSize, UiLook.Text, TextAnchor.MiddleCenter), color: UiLook.Danger))
            .Element(AllianceBoxMain.GetTime, t => t.AtTopLeft(16f, 316f, 336f, 36f).Inactive()
                .Text("sys_get_time_caption", "$str_ui_alliance_box_present_time", 0f, 0f, 180f, 36f, UiLook.SmallSize, UiLook.MutedText)
                .Text(AllianceBoxMain.OpenTimeText, string.Empty, 180f, 0f, 156f, 36f, UiLook.SmallSize))
            .Text("sys_key_caption", "$str_ui_alliance_box_keys", 16f, 372f, 336f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Slider(AllianceBoxMain.PointSlider, s => s.AtTopLeft(16f, 412f, 336f, 20f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary }, handleWidth: 0f)
            .Image(AllianceBoxMain.Cover, build: c => c.AtTopLeft(16f, 404f, 336f, 36f).Inactive()
                .Text("sys_cover_txt", "$str_ui_alliance_box_keys_full", 0f, 0f, 336f, 36f, UiLook.SmallSize, UiLook.Text, TextAnchor.MiddleCenter), color: UiLook.Header)
            .Text(AllianceBoxMain.PointText, string.Empty, 16f, 444f, 336f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleCenter));
    });

    /// <summary>
    /// The row is 12 narrower than the list. Its height is also the preferred height, so the layout
    /// keeps the 120 that VisibleRows counts on; the icon fills it as 8, 104 and 8. The receive
    /// button, the received text and the expiration text occupy the same rectangle at 520, so
    /// showing two of them together would print one over the other.
    /// </summary>
    private static void Entry(ObjectBuilder b) => b
        .With<AllianceBoxEntry>()
        .Size(ListWidth - 12f, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Element(AllianceBoxEntry.IconImage, i => i.AtTopLeft(8f, 8f, 104f, 104f)
            .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(AllianceBoxEntry.BoxIcon).Stretch()))
        .Text(AllianceBoxEntry.DataNameText, string.Empty, 124f, 8f, 300f, 32f, color: UiLook.Primary)
        .Text(AllianceBoxEntry.TitleText, string.Empty, 124f, 42f, 300f, 30f, UiLook.SmallSize)
        .Text(AllianceBoxEntry.SourceText, string.Empty, 124f, 74f, 300f, 30f, UiLook.SmallSize, UiLook.MutedText)
        .ActionButton(AllianceBoxEntry.KeyButton, "sys_key_btn_txt", string.Empty, UiLook.SecondaryButton, 80f, x => x.AtTopLeft(432f, 8f, 80f, 40f)
            .Element(AllianceBoxEntry.KeyBackground, k => k.Stretch())
            .Text(AllianceBoxEntry.KeyText, string.Empty, 0f, 0f, 80f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleCenter))
        .Text(AllianceBoxEntry.TimeText, string.Empty, 432f, 56f, 220f, 30f, UiLook.SmallSize, UiLook.MutedText)
        .Element(AllianceBoxEntry.GetAndCompleted, g => g.AtTopLeft(520f, 8f, 140f, 48f)
            .ActionButton(AllianceBoxEntry.GetButton, "sys_get_txt", "$str_ui_receive", UiLook.PrimaryButton, 140f, x => x.Stretch().Inactive())
            .Text(AllianceBoxEntry.Completed, "$str_ui_received", 0f, 0f, 140f, 48f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleCenter))
        .Text(AllianceBoxEntry.Expiration, "$str_ui_alliance_expiration", 520f, 8f, 140f, 48f, UiLook.SmallSize, UiLook.Decrease, TextAnchor.MiddleCenter);

    /// <summary>
    /// Used for two windows, so a change to size or names here reaches both. The list ends at 460
    /// and the button runs from 476 to 540 in a panel 560 high.
    /// </summary>
    private static void Rewards(ObjectBuilder b, string title, string button) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 560f), p =>
    {
        p.HeaderBand("sys_title_txt", title);
        AllianceLayout.CloseButton(p);
        // This name and the button's below are written out here and must equal RewardList and
        // CashShopButton in AllianceBoxPresentRewardPreview, which looks both up.
        p.ScrollView("sys_reward_scroll", content: c => c.Object.Name = "sys_reward_list", build: s => s.AtTopLeft(24f, 80f, 592f, 380f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f);
        // The name stays the same even where the text is an OK; the window that uses the layout
        // decides what a click does.
        p.ActionButton("sys_cash_shop_button", "sys_cash_shop_txt", button, UiLook.PrimaryButton, 260f, x => x.AtTopLeft(190f, 476f, 260f, 64f));
    });

    /// <summary>
    /// Only a frame, a title and a close button, as the window it serves fills in nothing.
    /// </summary>
    private static void Empty(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(480f, 240f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_box_present");
        AllianceLayout.CloseButton(p);
    });

    /// <summary>
    /// The slot fills the height as 8, 80 and 8, and the name ends at 460 where the count begins.
    /// The value's background starts hidden and holds its label, so hiding the background hides the
    /// text too.
    /// </summary>
    private static void RewardRow(ObjectBuilder b) => b
        .With<AllianceBoxRewardItem>()
        .Size(580f, 96f).Layout(preferredHeight: 96f)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(AllianceBoxRewardItem.Slot).AtTopLeft(8f, 8f, 80f, 80f))
        .Text(AllianceBoxRewardItem.NameText, string.Empty, 100f, 8f, 360f, 40f)
        .Text(AllianceBoxRewardItem.CountText, string.Empty, 460f, 8f, 110f, 40f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleRight)
        .Image(AllianceBoxRewardItem.ValueBackground, build: v => v.AtTopLeft(100f, 52f, 200f, 32f).Inactive()
            .Text(AllianceBoxRewardItem.ValueLabel, string.Empty, 4f, 0f, 192f, 32f, UiLook.SmallSize), color: UiLook.Header);
}
