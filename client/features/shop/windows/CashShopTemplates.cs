/*
 * Builds the cash shop's windows and list rows in code and registers each under a path derived
 * from its class. Register pairs every path with a builder method or lambda; the pages go through
 * Page, which places one panel beside the tab column, and the plain lists through List, which
 * names the container the rows go into. The frame, the gold display and the pages are separate
 * windows that line up only because they compute their positions from the same size constants.
 * Element names are constants of the window and row classes, and several rows reuse those of
 * CashShopWindowBundleEntry.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The cash shop: the frame with its tabs down the left and the gold in the header, and the bundle page in the space
/// right of the tabs (a page is a window of its own, opened over the frame by its tab), with its bundle and content rows.
/// </summary>
[TemplateSet]
public static class CashShopTemplates
{
    /// <summary>
    /// Used by the tab column, the tab row and the page's centre alike, so a change here moves the
    /// pages along with the column.
    /// </summary>
    private const float TabWidth = 220f;
    /// <summary>
    /// List insets its scroll view by the padding on both sides, so an 880 wide row fits the 920
    /// wide page only while that padding is at most 20.
    /// </summary>
    private const float EntryWidth = 880f;
    /// <summary>
    /// Height of the bundle and daily claim cards; the gold row (96) and the day shop row (176) set
    /// their own.
    /// </summary>
    private const float EntryHeight = 264f;
    private const float ContentWidth = 104f;
    /// <summary>
    /// The sum of what Content stacks: the slot takes 0 to 84, the amount 86 to 110 and the name
    /// 110 to 150.
    /// </summary>
    private const float ContentHeight = 150f;

    /// <summary>How far inside a bundle card's edges its art draws its frame line; the card's texts and buttons stand within it.</summary>
    public const float BundleArtInset = 16f;

    private static readonly Vector2 FrameSize = new(1180f, 660f);
    /// <summary>
    /// The frame leaves 1180 - 220 = 960 beside the tab column, so a 920 wide page has 40 to spare
    /// for gaps. With PageCentre as computed, the page's left edge falls 20 right of the column
    /// whatever the padding is: the padding shifts both by the same amount.
    /// </summary>
    private static readonly Vector2 PageSize = new(920f, 560f);

    // The page stands right of the tab column and below the header, centred in what remains of the frame.
    private static readonly Vector2 PageCentre = new((TabWidth + UiLook.Padding * 2f) / 2f, -(UiLook.HeaderHeight + UiLook.Padding) / 2f);

    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// The class name in snake case is the last part of the path, so renaming a window class also
    /// changes the path its template is registered under. The type argument supplies only its name;
    /// nothing is created.
    /// </summary>
    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(typeof(T).Name);

    /// <summary>
    /// Rows take the prefab name recorded for their class, not the snake-cased type name that
    /// windows use, and live under the row lists' folder.
    /// </summary>
    public static string RowPath<T>() => RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// Each page class that CashShopPages lets a tab open has a window registered here. A new page
    /// needs both: its type in that list, so that a tab's path resolves to it, and a template under
    /// its WindowPath.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath<CashShopWindow>(), Frame);
        TemplateRegistry.Register(WindowPath<CashShopWindowCommonInfo>(), CommonInfo);
        TemplateRegistry.Register(WindowPath<CashShopWindowPageBundles>(), BundlePage);
        TemplateRegistry.Register(RowPath<CashShopWindowTab>(), Tab);
        TemplateRegistry.Register(RowPath<CashShopWindowBundleEntry>(), BundleEntry);
        // The content rows share one layout and differ only in their component, which is added
        // before Content sets the size and the children.
        TemplateRegistry.Register(RowPath<CashShopWindowItemInBundle>(), b => Content(b.With<CashShopWindowItemInBundle>()));
        TemplateRegistry.Register(RowPath<CashShopWindowAllianceBoxInBundle>(), b => Content(b.With<CashShopWindowAllianceBoxInBundle>()));
        // This page is nothing but a scrolled list, so it is built in place from Page and List;
        // the daily contents page below does the same with its own row container.
        TemplateRegistry.Register(WindowPath<CashShopWindowPageGolds>(), b => Page(b, p => p.ScrollView("gold_scroll_view", build: v => List(v, CashShopWindowPageGolds.Rows), style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap)));
        TemplateRegistry.Register(RowPath<CashShopWindowGoldEntry>(), GoldEntry);
        TemplateRegistry.Register(WindowPath<CashShopWindowPageDayshop>(), DayShopPage);
        TemplateRegistry.Register(RowPath<CashShopWindowDayshopEntry>(), DayShopEntry);
        TemplateRegistry.Register(RowPath<CashShopWindowItemInDailyClaim>(), b => Content(b.With<CashShopWindowItemInDailyClaim>()));
        TemplateRegistry.Register(WindowPath<CashShopWindowPageGoldPass>(), b => Page(b, static _ => { }));
        TemplateRegistry.Register(WindowPath<CashShopWindowPageDailyContents>(), b => Page(b, p => p.ScrollView("daily_scroll_view", build: v => List(v, CashShopWindowPageDailyContents.Rows), style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap)));
        TemplateRegistry.Register(RowPath<CashShopWindowDailyClaimEntry>(), DailyClaimEntry);
    }

    /// <summary>
    /// The backdrop comes before the panel so that it lies behind it. The close button hangs from
    /// the panel's top right corner, 4 in from both edges, and CommonInfo's gold text ends 72 from
    /// the right edge to stay clear of its 56 width.
    /// </summary>
    private static void Frame(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", FrameSize, p => p
        .HeaderBand("sys_title_txt", "$str_cash_shop_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Column(CashShopWindow.TabParent, c =>
        {
            // Starts one padding below the header and ends one padding above the frame's bottom,
            // which is why the padding is taken off the height twice.
            c.Place(UiLook.Padding, UiLook.HeaderHeight + UiLook.Padding, TabWidth, FrameSize.Y - UiLook.HeaderHeight - (UiLook.Padding * 2f));
            // The group makes the tabs exclusive, and allowing switch-off lets it stand with no
            // tab selected.
            c.Object.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        }, spacing: UiLook.Gap));

    // Over the frame's header, left of its close button, so the gold shows whichever page is open.
    private static void CommonInfo(ObjectBuilder b) => b.Stretch().Element("sys_gold", g => g
        .Anchor(new Vector2(0.5f, 0.5f)).Pivot(Vector2.One).Position((FrameSize.X / 2f) - 72f, (FrameSize.Y / 2f) - 6f).Size(240f, UiLook.HeaderHeight - 12f)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 0f, 4f, 36f, 36f, JobWindowLayout.GoldMark)
        .Text(CashShopWindow.GoldText, string.Empty, 44f, 0f, 196f, UiLook.HeaderHeight - 12f, Gold));

    /// <summary>
    /// The toggle stretches over the whole row, with no text and a box of size 0, so the row itself
    /// is what gets pressed. The title lies over it and would take those presses if its image were
    /// still a raycast target.
    /// </summary>
    private static void Tab(ObjectBuilder b) => b
        .With<CashShopWindowTab>()
        .Size(TabWidth, 64f).Layout(preferredWidth: TabWidth, preferredHeight: 64f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Label(CashShopWindowTab.TitleText, string.Empty, t => t.Stretch(UiLook.Padding / 2f).With<Image>(static i => i.RaycastTarget = false), UiLook.Style, TextAnchor.MiddleCenter)
        .RedDot(CashShopWindowTab.RedDotImage);

    /// <summary>
    /// The empty-list label covers the same area as the list and starts inactive, so it stays
    /// hidden until something activates it.
    /// </summary>
    private static void BundlePage(ObjectBuilder b) => Page(b, p => p
        .ScrollView(CashShopWindowPageBundles.Scroll, build: s => List(s, CashShopWindowPageBundles.Rows), style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap)
        .Label(CashShopWindowPageBundles.EmptyImage, "$str_cash_empty_list", t => t.Stretch().Inactive(), Muted, TextAnchor.MiddleCenter));

    // A page's panel right of the tab column.
    private static void Page(ObjectBuilder b, Action<ObjectBuilder> content) => b.Stretch().Image("sys_page", build: p =>
    {
        // Measured from the screen's centre, as the gold display is: PageCentre moves the panel
        // right by half the tab column and its paddings, and down by half the header and one
        // padding.
        p.Anchor(new Vector2(0.5f, 0.5f)).Position(PageCentre.X, PageCentre.Y).Size(PageSize.X, PageSize.Y);
        // Runs once the panel has its size, and receives the panel's own builder, so the
        // coordinates a page uses count from the panel and not from the screen.
        content(p);
    }, color: UiLook.Panel);

    /// <summary>
    /// Prepares a scroll view that fills its page: inset by the padding on all sides, with its
    /// content object renamed to the name the page uses for its rows.
    /// </summary>
    private static void List(ObjectBuilder scroll, string rows)
    {
        scroll.Stretch(UiLook.Padding);
        // The scroll view must already have its Viewport/Content child, else this throws. After
        // the renaming that path no longer finds the object; only the new name does.
        scroll.Object.Find("Viewport/Content")!.Name = rows;
    }

    /// <summary>
    /// Runs left to right in one 96 high line: picture to 92, texts 108 to 408, gold mark and
    /// amount 420 to 592, bonus to 702, button 708 to 868, which leaves 12 at the right edge. The
    /// hot and new tags share one spot over the picture's corner; they come after it so as to draw
    /// on top, and both start inactive.
    /// </summary>
    private static void GoldEntry(ObjectBuilder b) => b
        .With<CashShopWindowGoldEntry>()
        .Size(EntryWidth, 96f).Layout(preferredWidth: EntryWidth, preferredHeight: 96f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Backdrop(CashShopWindowGoldEntry.BackgroundImage, 0f, 0f, EntryWidth, 96f)
        .PlaceholderImage(CashShopWindowGoldEntry.ProductImage, string.Empty, i => i.Place(12f, 8f, 80f, 80f))
        .Label(CashShopWindowBundleEntry.HotTag, "$str_cash_tag_hot", t => t.Place(12f, 8f, 60f, 24f).With<Image>(static i => i.Color = UiLook.Danger).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowBundleEntry.NewTag, "$str_cash_tag_new", t => t.Place(12f, 8f, 60f, 24f).With<Image>(static i => i.Color = UiLook.Increase).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 108f, 8f, 300f, 36f, Gold)
        .Text(CashShopWindowBundleEntry.CommentText, string.Empty, 108f, 50f, 300f, 36f, Muted)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 420f, 30f, 36f, 36f, JobWindowLayout.GoldMark)
        .Text(CashShopWindowBundleEntry.PaidCurrencyText, string.Empty, 462f, 30f, 130f, 36f, Gold)
        .Text(CashShopWindowGoldEntry.BonusCurrencyText, string.Empty, 592f, 30f, 110f, 36f, UiLook.Style with { Text = UiLook.Increase })
        .ActionButton(CashShopWindowBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 160f, c => c.Place(708f, 20f, 160f, UiLook.ButtonHeight));

    /// <summary>
    /// The countdown is split into fields that abut, so each number can be set alone: label 156 to
    /// 336, hours to 376, their unit to 396, minutes to 436, unit to 456, seconds to 496, unit to
    /// 516. The free box starts at 920 - 236 = 684 and ends 16 from the page's right edge. Its
    /// closed and opened labels lie over the button and are no raycast targets, so presses reach
    /// it; only the closed one starts active.
    /// </summary>
    private static void DayShopPage(ObjectBuilder b) => Page(b, p => p
        .PlaceholderImage(CashShopWindowPageDayshop.ProductImage, string.Empty, i => i.Place(UiLook.Padding, UiLook.Padding, 120f, 120f))
        .Text(CashShopWindowPageDayshop.TitleText, string.Empty, 156f, UiLook.Padding, 460f, 40f, Gold)
        .Text(CashShopWindowPageDayshop.DescText, string.Empty, 156f, 60f, 460f, 36f, Muted)
        .Text("sys_count_label", "$str_cash_day_shop_ends", 156f, 100f, 180f, 32f, Muted)
        .Text(CashShopWindowPageDayshop.HourText, string.Empty, 336f, 100f, 40f, 32f, UiLook.Style, centred: true)
        .Text("sys_count_hour_unit", "h", 376f, 100f, 20f, 32f, Muted)
        .Text(CashShopWindowPageDayshop.MinuteText, string.Empty, 396f, 100f, 40f, 32f, UiLook.Style, centred: true)
        .Text("sys_count_min_unit", "m", 436f, 100f, 20f, 32f, Muted)
        .Text(CashShopWindowPageDayshop.SecondText, string.Empty, 456f, 100f, 40f, 32f, UiLook.Style, centred: true)
        .Text("sys_count_sec_unit", "s", 496f, 100f, 20f, 32f, Muted)
        .Button(CashShopWindowPageDayshop.FreeBoxButton, string.Empty, f => f.Place(PageSize.X - 236f, UiLook.Padding, 220f, 120f)
            .Label(CashShopWindowPageDayshop.ClosedImage, "$str_cash_free_box", t => t.Stretch().With<Image>(static i => i.RaycastTarget = false), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter)
            .Label(CashShopWindowPageDayshop.OpenedImage, "$str_cash_free_box_taken", t => t.Stretch().Inactive().With<Image>(static i => i.RaycastTarget = false), Muted, TextAnchor.MiddleCenter), UiLook.PrimaryButton)
        .ScrollView("dayshop_scroll_view", build: v =>
        {
            // List would fill the whole page, so the offsets are set by hand: the padding at the
            // left, right and bottom, and 152 at the top to keep clear of the picture, countdown
            // and free box.
            v.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -152f));
            // The same renaming as in List, with the same need for the child to exist.
            v.Object.Find("Viewport/Content")!.Name = CashShopWindowPageDayshop.Rows;
        }, style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap));

    /// <summary>
    /// The purchase and out-of-stock buttons occupy the same place, and the second starts inactive.
    /// Whatever shows one has to hide the other, or they overlap.
    /// </summary>
    private static void DayShopEntry(ObjectBuilder b) => b
        .With<CashShopWindowDayshopEntry>()
        .Size(EntryWidth, 176f).Layout(preferredWidth: EntryWidth, preferredHeight: 176f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Backdrop(CashShopWindowDayshopEntry.BackgroundImage, 0f, 0f, EntryWidth, 176f)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(CashShopWindowDayshopEntry.MainSlot).Place(12f, 12f, 120f, 120f))
        .Text(CashShopWindowItemInBundle.AmountText, string.Empty, 12f, 136f, 120f, 32f, UiLook.Style, centred: true)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 148f, 10f, 460f, 36f, Gold)
        .Row(CashShopWindowBundleEntry.Contents, r => r.Place(148f, 50f, 460f, 120f), spacing: UiLook.Gap)
        .Text(CashShopWindowBundleEntry.BonusRateText, string.Empty, 640f, 12f, 228f, 32f, UiLook.Style, centred: true)
        .Text(CashShopWindowBundleEntry.StockText, string.Empty, 640f, 56f, 228f, 32f, Muted)
        .ActionButton(CashShopWindowBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 228f, c => c.Place(640f, 116f, 228f, UiLook.ButtonHeight))
        .ActionButton(CashShopWindowDayshopEntry.DisabledButton, "sys_purchase_btn_disable_txt", "$str_ui_out_of_stock", UiLook.SecondaryButton, 228f, c => c.Place(640f, 116f, 228f, UiLook.ButtonHeight).Inactive());

    /// <summary>
    /// Three buttons share the place at (640, 176): purchase starts active, receive and its
    /// disabled form inactive. The two UTC notes share a line in the same way, both hidden at
    /// first. The contents row is 150 - 40 = 110 high, the content height less its name line, so
    /// its box ends at 188, above the comments at 196.
    /// </summary>
    private static void DailyClaimEntry(ObjectBuilder b) => b
        .With<CashShopWindowDailyClaimEntry>()
        .Size(EntryWidth, EntryHeight).Layout(preferredWidth: EntryWidth, preferredHeight: EntryHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Backdrop(CashShopWindowDailyClaimEntry.BackgroundImage, 0f, 0f, EntryWidth, EntryHeight)
        .PlaceholderImage(CashShopWindowDailyClaimEntry.ProductImage, string.Empty, i => i.Place(12f, 12f, 180f, 180f))
        .Backdrop(CashShopWindowBundleEntry.AdditionalImage, 140f, 140f, 52f, 52f)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 208f, 10f, 420f, 36f, Gold)
        .Text(CashShopWindowBundleEntry.StockText, string.Empty, 208f, 46f, 420f, 28f, Muted)
        .Text("sys_additional_comment_1", string.Empty, 12f, 196f, 180f, 32f, Muted, inactive: true)
        .Text("sys_additional_comment_2", string.Empty, 208f, 196f, 200f, 32f, Muted, inactive: true)
        .Text("sys_additional_comment_3", string.Empty, 410f, 196f, 200f, 32f, Muted, inactive: true)
        .Row(CashShopWindowBundleEntry.Contents, r => r.Place(208f, 78f, 420f, ContentHeight - 40f), spacing: UiLook.Gap)
        .Text(CashShopWindowDailyClaimEntry.FirstUtcNote, "$str_cash_utc_note_first", 640f, 10f, 228f, 28f, Muted, inactive: true)
        .Text(CashShopWindowDailyClaimEntry.UtcNote, "$str_cash_utc_note", 640f, 10f, 228f, 28f, Muted, inactive: true)
        .Text(CashShopWindowDailyClaimEntry.RemainText, string.Empty, 640f, 44f, 228f, 32f, Gold, inactive: true)
        .Text(CashShopWindowBundleEntry.RefreshTimeText, string.Empty, 640f, 80f, 228f, 32f, Muted)
        .ActionButton(CashShopWindowBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight))
        .ActionButton(CashShopWindowDailyClaimEntry.ReceiveButton, "sys_receive_txt", "$str_cash_receive", UiLook.PrimaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight).Inactive())
        .ActionButton(CashShopWindowDailyClaimEntry.ReceiveDisabledButton, "sys_receive_disable_txt", "$str_cash_received", UiLook.SecondaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight).Inactive());

    /// <summary>
    /// Texts and buttons keep within BundleArtInset of the card's edges: the right column ends at
    /// 628 + 228 = 856, inside 880 - 16 = 864, and the button at 184 has 64 before 264 - 16 = 248.
    /// The contents row is 408 wide, so at most three contents fit at their preferred 104, since
    /// four need 416 before any spacing. Order matters where elements overlap: tags follow the
    /// picture, and the bonus text follows its backdrop.
    /// </summary>
    private static void BundleEntry(ObjectBuilder b) => b
        .With<CashShopWindowBundleEntry>()
        .Size(EntryWidth, EntryHeight).Layout(preferredWidth: EntryWidth, preferredHeight: EntryHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Backdrop(CashShopWindowBundleEntry.BackgroundImage, 0f, 0f, EntryWidth, EntryHeight)
        .PlaceholderImage(CashShopWindowBundleEntry.ProductImage, string.Empty, i => i.Place(12f, 12f, 180f, 180f))
        .Backdrop(CashShopWindowBundleEntry.AdditionalImage, 140f, 140f, 52f, 52f)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 208f, 20f, 408f, 36f, Gold)
        .Label(CashShopWindowBundleEntry.HotTag, "$str_cash_tag_hot", t => t.Place(20f, 20f, 72f, 28f).With<Image>(static i => i.Color = UiLook.Danger).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowBundleEntry.NewTag, "$str_cash_tag_new", t => t.Place(20f, 20f, 72f, 28f).With<Image>(static i => i.Color = UiLook.Increase).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowBundleEntry.LimitedImage, "$str_cash_tag_limited", t => t.Place(20f, 204f, 172f, 28f).Inactive(), Muted, TextAnchor.MiddleCenter)
        .Text(CashShopWindowBundleEntry.CommentText, string.Empty, 208f, 56f, 408f, 28f, Muted)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 628f, 20f, 32f, 32f, JobWindowLayout.GoldMark)
        .Text(CashShopWindowBundleEntry.PaidCurrencyText, string.Empty, 666f, 18f, 190f, 36f, Gold)
        .Backdrop(CashShopWindowBundleEntry.BonusRateTag, 628f, 58f, 228f, 30f)
        .Text(CashShopWindowBundleEntry.BonusRateText, string.Empty, 628f, 58f, 228f, 30f, UiLook.Style, centred: true)
        .Row(CashShopWindowBundleEntry.Contents, r => r.Place(208f, 88f, 408f, ContentHeight), spacing: UiLook.Gap)
        .Backdrop(CashShopWindowBundleEntry.StockImage, 628f, 108f, 28f, 28f, CashShopWindowBundleEntry.StockPicture)
        .Text(CashShopWindowBundleEntry.StockText, string.Empty, 660f, 106f, 196f, 32f, Muted)
        .Text(CashShopWindowBundleEntry.RefreshTimeText, string.Empty, 628f, 142f, 228f, 32f, Muted, inactive: true)
        .ActionButton(CashShopWindowBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 228f, c => c.Place(628f, 184f, 228f, UiLook.ButtonHeight));

    // A picture that shows the row's own colour until the product names one.
    private static ObjectBuilder Backdrop(this ObjectBuilder b, string name, float x, float y, float width, float height, string? path = null) =>
        b.LoadedPicture(name, i => i.Place(x, y, width, height).With<Image>(static image => image.RaycastTarget = false), UiLook.Header, path);

    /// <summary>
    /// Fills in a row whose component the caller has already added. The slot hangs from the middle
    /// of the top edge, and amount and name span the full width beneath it; the name gets 40 of
    /// height and is aligned to the top, so a short one stays close to the amount.
    /// </summary>
    private static ObjectBuilder Content(ObjectBuilder b) => b
        .Size(ContentWidth, ContentHeight).Layout(preferredWidth: ContentWidth, preferredHeight: ContentHeight)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(CashShopWindowItemInBundle.Slot).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(84f, 84f))
        .Label(CashShopWindowItemInBundle.AmountText, string.Empty, t => t.Place(0f, 86f, ContentWidth, 24f).With<TextLabel>(static l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowItemInBundle.NameText, string.Empty, t => t.Place(0f, 110f, ContentWidth, 40f).With<TextLabel>(static l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperCenter);
}
