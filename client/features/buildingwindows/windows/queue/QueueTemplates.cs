/*
 * Builds the control tree that BuildingQueuePopup drives and registers it under the window's path.
 * Register lays out the frame and calls Half for each worker, so both halves have the same inner
 * controls under different names; the expansion half then gets its lock panel and rented time on
 * top. The window finds controls by name, through its constants or through names spliced the same
 * way in QueueSide. Parts that depend on a worker's state mostly start inactive and wait for the
 * window's first redraw.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The construction queue: the default worker's half on the left, the expansion worker's on the right (with its lock,
/// its opening buttons and its open time), the shop button and the line that says whether every worker is at work.
/// </summary>
[TemplateSet]
public static class QueueTemplates
{
    /// <summary>
    /// Popup layer folder plus the window's class name in snake case.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/building_queue_popup";

    /// <summary>
    /// The sizes depend on each other: halves 510 wide, centred at a quarter and three quarters of
    /// 1100, span 20 to 530 and 570 to 1080. That leaves 20 at the sides and 40 between them, so a
    /// change to one width needs a look at the other.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1100f, 600f);
    private static readonly Vector2 HalfSize = new(510f, 400f);

    public static void Register() => TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        // The close button takes its anchor and pivot from the top right corner, so it keeps its
        // place there if the window size changes.
        p.HeaderBand("sys_title_txt", "$str_que_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Element("sys_default_area", a => Half(a.Anchor(new Vector2(0.25f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(HalfSize.X, HalfSize.Y).Position(0f, -UiLook.HeaderHeight - UiLook.Gap), "default", "$str_que_default_worker"))
            .Element("sys_expantion_area", a =>
            {
                // The spelling "expantion" is part of the control names and has to match the
                // window's QueueSide and constants; correcting it here alone would leave the
                // window without its controls.
                Half(a.Anchor(new Vector2(0.75f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(HalfSize.X, HalfSize.Y).Position(0f, -UiLook.HeaderHeight - UiLook.Gap), "expantion", "$str_que_expansion_worker");
                // Added after Half so that it lies over the worker's state, panels and buttons;
                // the top offset of 56 leaves the 48 high title visible. The item and gold buttons
                // have the same size and position because the window shows one or the other.
                a.Image(BuildingQueuePopup.LockPanel, build: l => l.Stretch().Offsets(new Vector2(8f, 8f), new Vector2(-8f, -56f)).Inactive()
                    .Label("sys_lock_txt", "$str_que_lock_desc", t => t.Anchors(new Vector2(0f, 0.55f), Vector2.One).Offsets(new Vector2(12f, 0f), new Vector2(-12f, -8f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                    .Button(BuildingQueuePopup.ItemButton, string.Empty, g => g.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(300f, 76f).Position(0f, 20f)
                        .PlaceholderImage(BuildingQueuePopup.ItemImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(40f, 0f), textSize: 8f)
                        .Label("sys_item_txt", "$str_que_open_by_item", t => t.Stretch().Offsets(new Vector2(80f, 0f), Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)
                    .Button(BuildingQueuePopup.GoldButton, string.Empty, g => g.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(300f, 76f).Position(0f, 20f)
                        .Label("sys_gold_txt", "$str_que_open_by_gold", t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
                        .LoadedPicture(BuildingQueuePopup.GoldIcon, i => i.Anchor(new Vector2(0.5f, 0.25f)).Pivot(new Vector2(1f, 0.5f)).Size(28f, 28f).Position(-4f, 0f).With<Image>(x => x.RaycastTarget = false))
                        .Label(BuildingQueuePopup.GoldCountText, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0.5f)).Offsets(new Vector2(4f, 0f), Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleLeft), UiLook.PrimaryButton), color: UiLook.Panel);
                // Anchored to the half's bottom edge with its own pivot at the top, so it hangs 4
                // units below the half and is not covered by the lock. The title takes the left 60
                // percent and the countdown the rest.
                a.Element(BuildingQueuePopup.TemporaryArea, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 1f)).Size(HalfSize.X, 36f).Position(0f, -4f).Inactive()
                    .Label("sys_temporary_title_txt", "$str_que_temporary_time", l => l.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
                    .Label(BuildingQueuePopup.TemporaryText, string.Empty, l => l.Anchors(new Vector2(0.6f, 0f), Vector2.One).Offsets(new Vector2(8f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft));
            })
            .Label(BuildingQueuePopup.DescriptionArea, "$str_que_expansion_desc", t => t.Anchor(new Vector2(0.75f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(HalfSize.X, 40f).Position(0f, 84f)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(BuildingQueuePopup.NotifyText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(700f, 40f).Position(-120f, UiLook.Padding), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(BuildingQueuePopup.ShopButton, "sys_shop_txt", "$str_ui_shop", UiLook.SecondaryButton, 200f, s => s.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding, UiLook.Padding - 10f));
    }));

    /// <summary>
    /// Fills one worker's half. The name goes into the control names exactly as QueueSide builds
    /// them, so a suffix changed here must be changed there too. Title and state text sit at the
    /// top, the resting and working panels share the space beneath, and the button row runs along
    /// the bottom.
    /// </summary>
    private static void Half(ObjectBuilder a, string name, string title)
    {
        a.With<Image>(i => i.Color = UiLook.Header)
            .Label("sys_" + name + "_title_txt", title, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(12f, -48f), new Vector2(-12f, 0f)), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_" + name + "_state_txt", string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(12f, -100f), new Vector2(-12f, -52f)), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Element("sys_" + name + "_resting_obj", r => r.Stretch().Offsets(new Vector2(8f, 8f), new Vector2(-8f, -104f)).Inactive()
                .PlaceholderImage("sys_" + name + "_worker_img", "lobby_menu/progress_icon_12", i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(120f, 120f), textSize: 8f))
            .Element("sys_" + name + "_working_obj", w => w.Stretch().Offsets(new Vector2(8f, 8f), new Vector2(-8f, -104f)).Inactive()
                .Image("sys_" + name + "_gauge_bg", build: g => g.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(440f, 28f).Position(0f, -20f)
                    .With<Image>(i => i.RaycastTarget = false)
                    .Image("sys_" + name + "_remain_time_gauge", build: f => f.Stretch(2f).With<Image>(i =>
                    {
                        // The filled type is what lets FillAmount decide how much of the gauge is
                        // visible; a plain image would show at full width whatever the window
                        // sets.
                        i.Type = ImageType.Filled;
                        // Empty at first, so no progress shows before the window has copied a
                        // job's times.
                        i.FillAmount = 0f;
                        // The gauge is display only and should not catch pointer input.
                        i.RaycastTarget = false;
                    }), color: UiLook.Increase), color: UiLook.Panel))
            .Label("sys_" + name + "_remain_time_txt", string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(440f, 40f).Position(0f, -170f), UiLook.Style, TextAnchor.MiddleCenter)
            .Element("sys_" + name + "_buttons", r => r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(8f, 12f), new Vector2(-8f, 12f + UiLook.ButtonHeight))
                .RowLayout(8f, adjust: g =>
                {
                    // Centres whichever buttons are active. All four would need 674 units with
                    // gaps, more than the 494 the row has, but the window shows at most two at
                    // once: speed-up with cancel takes 308.
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    // With expansion and width control both off, the buttons keep the widths given
                    // below instead of stretching to fill the row when others are hidden.
                    g.ChildForceExpandWidth = false;
                    g.ChildControlWidth = false;
                })
                .ActionButton("sys_" + name + "_acceleration_button", "sys_" + name + "_acceleration_txt", "$str_ui_speedup", UiLook.PrimaryButton, 150f)
                .ActionButton("sys_" + name + "_free_button", "sys_" + name + "_free_txt", "$str_ui_free", UiLook.PrimaryButton, 150f)
                .ActionButton("sys_" + name + "_cancel_button", "sys_" + name + "_cancel_txt", UiSystem.CancelKey, UiLook.SecondaryButton, 150f)
                .ActionButton("sys_" + name + "_construct_button", "sys_" + name + "_construct_txt", "$str_que_construct", UiLook.PrimaryButton, 200f));
    }
}
