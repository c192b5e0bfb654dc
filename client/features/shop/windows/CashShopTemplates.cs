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
    private const float TabWidth = 220f;
    private const float EntryWidth = 880f;
    private const float EntryHeight = 236f;
    private const float ContentWidth = 104f;
    private const float ContentHeight = 150f;

    private static readonly Vector2 FrameSize = new(1180f, 660f);
    private static readonly Vector2 PageSize = new(920f, 560f);

    // The page stands right of the tab column and below the header, centred in what remains of the frame.
    private static readonly Vector2 PageCentre = new((TabWidth + UiLook.Padding * 2f) / 2f, -(UiLook.HeaderHeight + UiLook.Padding) / 2f);

    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(typeof(T).Name);

    public static string RowPath<T>() => RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName;

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath<CashShopWindow>(), Frame);
        TemplateRegistry.Register(WindowPath<CashShopWindowCommonInfo>(), CommonInfo);
        TemplateRegistry.Register(WindowPath<CashShopWindowPageBundles>(), BundlePage);
        TemplateRegistry.Register(RowPath<CashShopWindowTab>(), Tab);
        TemplateRegistry.Register(RowPath<CashShopWindowBundleEntry>(), BundleEntry);
        TemplateRegistry.Register(RowPath<CashShopWindowItemInBundle>(), b => Content(b.With<CashShopWindowItemInBundle>()));
        TemplateRegistry.Register(RowPath<CashShopWindowAllianceBoxInBundle>(), b => Content(b.With<CashShopWindowAllianceBoxInBundle>()));
    }

    private static void Frame(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", FrameSize, p => p
        .HeaderBand("sys_title_txt", "$str_cash_shop_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Column(CashShopWindow.TabParent, c =>
        {
            c.Place(UiLook.Padding, UiLook.HeaderHeight + UiLook.Padding, TabWidth, FrameSize.Y - UiLook.HeaderHeight - (UiLook.Padding * 2f));
            c.Object.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        }, spacing: UiLook.Gap));

    // Over the frame's header, left of its close button, so the gold shows whichever page is open.
    private static void CommonInfo(ObjectBuilder b) => b.Stretch().Element("sys_gold", g => g
        .Anchor(new Vector2(0.5f, 0.5f)).Pivot(Vector2.One).Position((FrameSize.X / 2f) - 72f, (FrameSize.Y / 2f) - 6f).Size(240f, UiLook.HeaderHeight - 12f)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 0f, 4f, 36f, 36f)
        .Text(CashShopWindow.GoldText, string.Empty, 44f, 0f, 196f, UiLook.HeaderHeight - 12f, Gold));

    private static void Tab(ObjectBuilder b) => b
        .With<CashShopWindowTab>()
        .Size(TabWidth, 64f).Layout(preferredWidth: TabWidth, preferredHeight: 64f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Label(CashShopWindowTab.TitleText, string.Empty, t => t.Stretch(UiLook.Padding / 2f).With<Image>(static i => i.RaycastTarget = false), UiLook.Style, TextAnchor.MiddleCenter)
        .RedDot(CashShopWindowTab.RedDotImage);

    private static void BundlePage(ObjectBuilder b) => b.Stretch().Image("sys_page", build: p => p
        .Anchor(new Vector2(0.5f, 0.5f)).Position(PageCentre.X, PageCentre.Y).Size(PageSize.X, PageSize.Y)
        .ScrollView(CashShopWindowPageBundles.Scroll, build: s =>
        {
            s.Stretch(UiLook.Padding);
            s.Object.Find("Viewport/Content")!.Name = CashShopWindowPageBundles.Rows;
        }, style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap)
        .Label(CashShopWindowPageBundles.EmptyImage, "$str_cash_empty_list", t => t.Stretch().Inactive(), Muted, TextAnchor.MiddleCenter), color: UiLook.Panel);

    private static void BundleEntry(ObjectBuilder b) => b
        .With<CashShopWindowBundleEntry>()
        .Size(EntryWidth, EntryHeight).Layout(preferredWidth: EntryWidth, preferredHeight: EntryHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Backdrop(CashShopWindowBundleEntry.BackgroundImage, 0f, 0f, EntryWidth, EntryHeight)
        .PlaceholderImage(CashShopWindowBundleEntry.ProductImage, string.Empty, i => i.Place(12f, 12f, 180f, 180f))
        .Backdrop(CashShopWindowBundleEntry.AdditionalImage, 140f, 140f, 52f, 52f)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 208f, 10f, 420f, 36f, Gold)
        .Label(CashShopWindowBundleEntry.HotTag, "$str_cash_tag_hot", t => t.Place(12f, 12f, 72f, 28f).With<Image>(static i => i.Color = UiLook.Danger).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowBundleEntry.NewTag, "$str_cash_tag_new", t => t.Place(12f, 12f, 72f, 28f).With<Image>(static i => i.Color = UiLook.Increase).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowBundleEntry.LimitedImage, "$str_cash_tag_limited", t => t.Place(12f, 196f, 180f, 28f).Inactive(), Muted, TextAnchor.MiddleCenter)
        .Text(CashShopWindowBundleEntry.CommentText, string.Empty, 208f, 46f, 420f, 28f, Muted)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 640f, 12f, 32f, 32f)
        .Text(CashShopWindowBundleEntry.PaidCurrencyText, string.Empty, 678f, 10f, 190f, 36f, Gold)
        .Backdrop(CashShopWindowBundleEntry.BonusRateTag, 640f, 50f, 228f, 30f)
        .Text(CashShopWindowBundleEntry.BonusRateText, string.Empty, 640f, 50f, 228f, 30f, UiLook.Style, centred: true)
        .Row(CashShopWindowBundleEntry.Contents, r => r.Place(208f, 78f, 420f, ContentHeight), spacing: UiLook.Gap)
        .Backdrop(CashShopWindowBundleEntry.StockImage, 640f, 100f, 28f, 28f)
        .Text(CashShopWindowBundleEntry.StockText, string.Empty, 672f, 98f, 196f, 32f, Muted)
        .Text(CashShopWindowBundleEntry.RefreshTimeText, string.Empty, 640f, 134f, 228f, 32f, Muted, inactive: true)
        .ActionButton(CashShopWindowBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight));

    // A picture that shows the row's own colour until the product names one.
    private static ObjectBuilder Backdrop(this ObjectBuilder b, string name, float x, float y, float width, float height) =>
        b.LoadedPicture(name, i => i.Place(x, y, width, height).With<Image>(static image => image.RaycastTarget = false), UiLook.Header);

    private static ObjectBuilder Content(ObjectBuilder b) => b
        .Size(ContentWidth, ContentHeight).Layout(preferredWidth: ContentWidth, preferredHeight: ContentHeight)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(CashShopWindowItemInBundle.Slot).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(84f, 84f))
        .Label(CashShopWindowItemInBundle.AmountText, string.Empty, t => t.Place(0f, 86f, ContentWidth, 24f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashShopWindowItemInBundle.NameText, string.Empty, t => t.Place(0f, 110f, ContentWidth, 40f).With<TextLabel>(static l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperCenter);
}
