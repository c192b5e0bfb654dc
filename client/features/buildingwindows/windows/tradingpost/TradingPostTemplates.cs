/*
 * Builds the trading post's layouts in code: the window, the offer card and the two confirmation
 * popups. Register ties each builder to the path of its class; Window lays out the frame and calls
 * Resource for each resource box, and Confirmation wraps the content of either popup in one shared
 * frame. The child names are mostly constants of the classes that fill them, but the resource
 * names are written out here and again in TradingPostWindow, so both places must agree. Texts left
 * empty here are filled by those classes when they open or update.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The trading post: a grid of offer cards, the player's resources and the renewal across the bottom; its two confirmations.</summary>
[TemplateSet]
public static class TradingPostTemplates
{
    /// <summary>
    /// Shared by three buttons: the free and the paid renewal in the window and the one in the
    /// renewal confirmation.
    /// </summary>
    public const string RenewKey = "$str_ui_trading_renew";
    public const string FreeKey = "$str_ui_trading_free_left";
    public const string HotDealKey = "$str_ui_trading_hot_deal";
    /// <summary>
    /// The card's DiscountMark carries this text, while the popup's child of the same name carries
    /// HotDealKey.
    /// </summary>
    public const string ValueKey = "$str_ui_trading_value";
    public const string RenewInfoKey = "$str_ui_trading_renew_info";

    /// <summary>
    /// Used for the card itself and for the grid's cells and height, so the three change together.
    /// At 360 wide, at most three cards fit side by side in the 1180 wide frame.
    /// </summary>
    private static readonly Vector2 CardSize = new(360f, 200f);
    /// <summary>
    /// Points in fractions of the parent, with y growing upwards: 1 is the top edge, and a negative
    /// y position moves down from it.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register()
    {
        TemplateRegistry.Register(Path(UiLayers.Window, nameof(TradingPostWindow)), Window);
        // The card is a list row and not a window of its own, so it is registered under the row
        // lists' folder instead of a layer path.
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(TradingPostEntry)), Card);
        // Anchor and pivot are both the top middle, so each y is the distance of a child's top
        // edge from the frame's top. Below the header the hot-deal line takes 10 to 40, the
        // picture 60 to 156, the goods 164 to 204 and the info text 204 to 244. The discount text
        // and mark start inactive; the popup's Fill shows them for a discounted offer only.
        TemplateRegistry.Register(Path(UiLayers.Popup, nameof(TradingPostExchangePopup)), b => Confirmation(b, c => c
            .PlaceholderImage(TradingPostExchangePopup.ItemImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(96f, 96f).Position(0f, -UiLook.HeaderHeight - 60f), textSize: 8f)
            .Label(TradingPostExchangePopup.BodyText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(520f, 40f).Position(0f, -UiLook.HeaderHeight - 164f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(TradingPostExchangePopup.DiscountText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(160f, 30f).Position(190f, -UiLook.HeaderHeight - 10f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(TradingPostExchangePopup.DiscountMark, HotDealKey, t => t.Anchor(Top).Pivot(Top).Size(200f, 30f).Position(0f, -UiLook.HeaderHeight - 10f).Inactive(), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter)
            .Label(TradingPostExchangePopup.InfoText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(520f, 40f).Position(0f, -UiLook.HeaderHeight - 204f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ButtonRow(r => r.Button(TradingPostExchangePopup.BuyButton, string.Empty, g => g.Size(260f, UiLook.ButtonHeight).Layout(260f, UiLook.ButtonHeight)
                .Image(TradingPostExchangePopup.BuyResourceIcon, build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(36f, 36f).Position(16f, 0f))
                .Label(TradingPostExchangePopup.CostText, string.Empty, t => t.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton))));
        // The button is split at 0.6 of its 260 width: 156 for the fixed title and 104 for the
        // price, which the popup writes on each update. The body text's insets leave room for the
        // header above and the button row below.
        TemplateRegistry.Register(Path(UiLayers.Popup, nameof(TradingPostListUpdatePopup)), b => Confirmation(b, c => c
            .BodyText("sys_info_text", RenewInfoKey, UiLook.HeaderHeight + UiLook.Gap, UiLook.ButtonHeight + 2f * UiLook.Gap)
            .ButtonRow(r => r.Button(TradingPostListUpdatePopup.UpdateButton, string.Empty, g => g.Size(260f, UiLook.ButtonHeight).Layout(260f, UiLook.ButtonHeight)
                .Label("sys_update_title", RenewKey, t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
                .Label(TradingPostListUpdatePopup.CostText, string.Empty, t => t.Anchors(new Vector2(0.6f, 0f), Vector2.One), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton))));
    }

    /// <summary>
    /// The name is derived from the class name, so renaming a class moves its layout's path too.
    /// The layer passed in is the one in that class's UiLayer attribute.
    /// </summary>
    private static string Path(string layer, string window) => UiSystem.RootPath + "/" + layer + "/" + UiSystem.SnakeCase(window);

    /// <summary>
    /// Works down from the header: the resource bar takes 4 to 52 below it and the grid starts at
    /// 64. The grid's height is two cards and one gap, 400 plus the gap. The renewal row is
    /// measured from the bottom instead, so a taller grid or header can run into it. The free and
    /// paid buttons share one place and size; the paid one starts inactive, and
    /// TradingPostWindow.Redraw shows one of the two.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1180f, 640f), p => p
        .HeaderBand(TradingPostWindow.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Row("sys_resources", r => r.Anchors(TopLeft, Vector2.One).Pivot(Top).Offsets(new Vector2(UiLook.Gap, -UiLook.HeaderHeight - 52f), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 4f))
            .Resource("food", "sys_food_num_txt", "sys_food_plus_btn")
            .Resource("wood", "sys_wood_num_txt", "sys_wood_plus_btn")
            .Resource("stone", "sys_stone_num_txt", "sys_stone_plus_btn")
            .Resource("iron", "sys_iron_num_txt", "sys_iron_plus_btn"), spacing: UiLook.Gap)
        .Grid(TradingPostWindow.EntryList, CardSize, g => g.Anchors(TopLeft, Vector2.One).Pivot(Top).Offsets(new Vector2(UiLook.Gap, -UiLook.HeaderHeight - 64f - 2f * CardSize.Y - UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 64f)), new Vector2(UiLook.Gap, UiLook.Gap))
        .Element("sys_renewal", e => e.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(Bottom).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, UiLook.Gap + UiLook.ButtonHeight))
            .Label(TradingPostWindow.TimeLeftText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.55f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Button(TradingPostWindow.FreeButton, string.Empty, g => g.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(300f, UiLook.ButtonHeight)
                .Label("sys_free_title", RenewKey, t => t.Anchors(Vector2.Zero, new Vector2(0.5f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
                .Label("sys_free_left_title", FreeKey, t => t.Anchors(new Vector2(0.5f, 0f), new Vector2(0.82f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleRight)
                .Label(TradingPostWindow.FreeQuantityText, string.Empty, t => t.Anchors(new Vector2(0.84f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)
            .Button(TradingPostWindow.PaidButton, string.Empty, g => g.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(300f, UiLook.ButtonHeight).Inactive()
                .Label("sys_paid_title", RenewKey, t => t.Anchors(Vector2.Zero, new Vector2(0.55f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.SecondaryButton, TextAnchor.MiddleCenter)
                .Image("sys_paid_gold_icon", build: i => i.Anchor(new Vector2(0.6f, 0.5f)).Size(32f, 32f), color: UiLook.Primary)
                .Label(TradingPostWindow.CostQuantityText, string.Empty, t => t.Anchors(new Vector2(0.68f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.SecondaryButton, TextAnchor.MiddleLeft), UiLook.SecondaryButton)));

    /// <summary>
    /// One resource box. The kind gives the names of the box and its icon: "food" makes sys_food
    /// and sys_food_icon, the icon name listed in TradingPostWindow. The amount is inset by 48 on
    /// the left to clear the 40 wide icon and by 52 on the right to clear the 44 wide button, which
    /// leaves it 160 of the 260.
    /// </summary>
    private static ObjectBuilder Resource(this ObjectBuilder r, string kind, string label, string plus) => r.Element("sys_" + kind, e => e.Size(260f, 44f).Layout(260f, 44f)
        .PlaceholderImage("sys_" + kind + "_icon", string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(40f, 40f), textSize: 6f)
        .Label(label, "0", t => t.Anchors(Vector2.Zero, Vector2.One).Offsets(new Vector2(48f, 0f), new Vector2(-52f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Button(plus, "+", p => p.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(44f, 44f), UiLook.SecondaryButton));

    // The card: the goods' icon and name on the left, the worth and the hot-deal tag under the name, the price on the buy button.
    private static void Card(ObjectBuilder b) => b.With<TradingPostEntry>().Size(CardSize.X, CardSize.Y).Image("sys_card_bg", build: bg => bg.Stretch(), color: UiLook.Header)
        .PlaceholderImage(TradingPostEntry.IconImage, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(88f, 88f).Position(12f, -12f), textSize: 6f)
        .Label(TradingPostEntry.NameText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(240f, 60f).Position(110f, -16f), UiLook.Style, TextAnchor.UpperLeft)
        .Label(TradingPostEntry.HotDeal, HotDealKey, t => t.Anchor(Vector2.One).Pivot(Vector2.One).Size(110f, 30f).Position(-12f, -84f).Inactive(), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.Decrease }, TextAnchor.MiddleRight)
        .Label(TradingPostEntry.OriginalCostText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 30f).Position(200f, -84f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Label(TradingPostEntry.DiscountMark, ValueKey, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(90f, 30f).Position(110f, -84f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Button(TradingPostEntry.BuyButton, string.Empty, g => g.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(Bottom).Offsets(new Vector2(12f, 12f), new Vector2(-12f, 12f + UiLook.ButtonHeight))
            .Image(TradingPostEntry.BuyResourceIcon, build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(36f, 36f).Position(16f, 0f))
            .Label(TradingPostEntry.SingleCostText, string.Empty, t => t.Stretch().Offsets(new Vector2(60f, 0f), Vector2.Zero), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
            .Label(TradingPostEntry.DiscountedCostText, string.Empty, t => t.Stretch().Offsets(new Vector2(60f, 0f), Vector2.Zero).Inactive(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton);

    /// <summary>
    /// The frame shared by both confirmations, 600 by 420. The title is fixed here, whereas the
    /// window sets its own on activation. Closing by the X leaves the popup's Ok false, since only
    /// the confirming button sets it.
    /// </summary>
    private static void Confirmation(ObjectBuilder b, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(600f, 420f), p =>
    {
        p.HeaderBand("sys_title_txt", TradingPostWindow.TitleKey)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // Added after the header and the close button, inside the same panel, so the content's
        // offsets count from the frame's edges and must leave out the header's height themselves.
        content(p);
    });
}
