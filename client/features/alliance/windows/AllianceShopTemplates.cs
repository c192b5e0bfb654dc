/*
 * Registers the builders for three object trees of the alliance shop: the goods row, the shop
 * window and the purchase confirmation. Register ties each builder to a path that ends in the
 * prefab name of the class it serves. The builders take most object names from constants on those
 * classes, so a name shared with code is changed there and not here. Nearly every element is laid
 * out through Place, in units from its parent's top left corner. Elements that belong to one state
 * only, such as the locks and disabled buttons, are built inactive.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance shop: its window (the goods list beside the chosen goods with its quantity and price) and a goods row:
/// the item with its level, name and text, stock and price, the level lock and the cooldown over it.
/// </summary>
[TemplateSet]
public static class AllianceShopTemplates
{
    /// <summary>
    /// Shared by the row and the window: the scroll view is 24 wider than a row, so 584, and from x
    /// = 24 it ends at 608, which leaves 24 before the goods panel at 632. Widening the rows means
    /// moving that panel too.
    /// </summary>
    private const float RowWidth = 560f;
    /// <summary>
    /// Just fits the left column: the slot runs from 12 to 124 and the text under it from 124 to
    /// 148.
    /// </summary>
    private const float RowHeight = 150f;

    /// <summary>
    /// Anchors count y upwards, so the top left corner is (0, 1).
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// Leaves a margin of 24 at the right and the bottom: the goods panel ends at 632 + 524 = 1156
    /// across and 72 + 604 = 676 down.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1180f, 700f);

    public static void Register()
    {
        // The row goes under the row lists' folder, while the two windows below go under the popup
        // layer of the UI root.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceGoodsSlotItem)).PrefabName, Row);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceShopPopup)).PrefabName, Window);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceShopPurchaseConfirmPopup)).PrefabName, Confirm);
    }

    /// <summary>
    /// Positions are worked out for the 620 wide frame: the picture is centred by 262 + 96 + 262
    /// and the purchase button by 190 + 240 + 190. The slider runs from 100 to 520, 12 clear of the
    /// button on each side, and shares their middle line at y = 220. It moves in whole numbers
    /// because it picks a quantity.
    /// </summary>
    private static void Confirm(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(620f, 420f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_buy")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Image(AllianceShopPurchaseConfirmPopup.RarityImage, build: r => Place(r, 262f, 76f, 96f, 96f)
            .PlaceholderImage(AllianceShopPurchaseConfirmPopup.IconImage, string.Empty, c => c.Stretch(4f), textSize: 8f), color: UiLook.Edge)
        .ActionButton(AllianceShopPurchaseConfirmPopup.DecreaseButton, "sys_decrease_txt", "-", UiLook.SecondaryButton, 48f, m => Place(m, 40f, 196f, 48f, 48f))
        .Slider(AllianceShopPurchaseConfirmPopup.Slider, s => Place(s, 100f, 204f, 420f, 32f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
        .ActionButton(AllianceShopPurchaseConfirmPopup.IncreaseButton, "sys_increase_txt", "+", UiLook.SecondaryButton, 48f, m => Place(m, 532f, 196f, 48f, 48f))
        .Label(AllianceShopPurchaseConfirmPopup.QuantityText, string.Empty, t => Place(t, 40f, 256f, 260f, 36f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(AllianceShopPurchaseConfirmPopup.PriceNum, string.Empty, t => Place(t, 320f, 256f, 260f, 36f), Gold, TextAnchor.MiddleRight)
        .ActionButton(AllianceShopPurchaseConfirmPopup.PurchaseButton, "sys_purchase_txt", "$str_ui_buy", UiLook.PrimaryButton, 240f, c => Place(c, 190f, 320f, 240f, UiLook.ButtonHeight)));

    /// <summary>
    /// List on the left, chosen goods on the right. The goods panel and the "no matching" label
    /// start inactive, so nothing shows there until code turns them on. The minus, plus and buy
    /// buttons each have a disabled twin at the same place, also inactive at first; whoever
    /// switches one on must switch the other off, or the two overlap. Moving one of a pair means
    /// moving its twin by the same amount.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_alliance_shop")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label("sys_point_caption", "$str_ui_alliance_point", t => Place(t, 24f, 72f, 240f, 36f), Muted, TextAnchor.MiddleLeft)
        .Label(AllianceShopPopup.AlliancePointText, string.Empty, t => Place(t, 260f, 72f, 320f, 36f), Gold, TextAnchor.MiddleLeft)
        .ScrollView(AllianceShopPopup.ItemScroll, build: s =>
        {
            // The 24 added to the row width leaves room beside the rows.
            Place(s, 24f, 116f, RowWidth + 24f, 560f);
            // The scroll view makes its own content object, which is looked up by path here; if
            // that path changed, the next line would fail on null.
            var list = s.Object.Find("Viewport/Content")!;
            // Renamed so that the rows' container can be found under the name the popup uses.
            list.Name = AllianceShopPopup.ItemList;
            // Sits on the rows' container, since each row carries a select toggle.
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Label(AllianceShopPopup.NoMatching, "$str_ui_no_matching_goods", t => Place(t, 24f, 300f, RowWidth, 60f).Inactive(), Muted, TextAnchor.MiddleCenter)
        .Image(AllianceShopPopup.ItemInfo, build: i => Place(i, 632f, 72f, 524f, 604f).Inactive()
            .Image(AllianceShopPopup.RarityImage, build: r => Place(r, 20f, 20f, 120f, 120f)
                .PlaceholderImage(AllianceShopPopup.ItemImage, string.Empty, c => c.Stretch(6f), textSize: 8f), color: UiLook.Edge)
            .Label(AllianceShopPopup.ItemNameText, string.Empty, t => Place(t, 156f, 20f, 350f, 40f), Gold, TextAnchor.MiddleLeft)
            .Label(AllianceShopPopup.ItemCountText, string.Empty, t => Place(t, 156f, 66f, 350f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(AllianceShopPopup.ItemDescText, string.Empty, t => Place(t, 20f, 156f, 484f, 150f), Muted, TextAnchor.UpperLeft)
            .ActionButton(AllianceShopPopup.MinusButton, "sys_minus_txt", "-", UiLook.SecondaryButton, 48f, m => Place(m, 20f, 330f, 48f, 48f))
            .ActionButton(AllianceShopPopup.MinusDisabledButton, "sys_minus_disabled_txt", "-", UiLook.Style, 48f, m => Place(m, 20f, 330f, 48f, 48f).Inactive())
            .Slider(AllianceShopPopup.Slider, s => Place(s, 80f, 338f, 304f, 32f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
            .ActionButton(AllianceShopPopup.PlusButton, "sys_plus_txt", "+", UiLook.SecondaryButton, 48f, m => Place(m, 396f, 330f, 48f, 48f))
            .ActionButton(AllianceShopPopup.PlusDisabledButton, "sys_plus_disabled_txt", "+", UiLook.Style, 48f, m => Place(m, 396f, 330f, 48f, 48f).Inactive())
            .InputField(AllianceShopPopup.QuantityText, "1", f => Place(f, 20f, 392f, 160f, 44f), UiLook.Style)
            .Label("sys_quantity_slash", "/", t => Place(t, 186f, 392f, 20f, 44f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(AllianceShopPopup.QuantityMaxText, string.Empty, t => Place(t, 210f, 392f, 120f, 44f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(AllianceShopPopup.CostText, string.Empty, t => Place(t, 330f, 392f, 174f, 44f), Gold, TextAnchor.MiddleRight)
            .Element(AllianceShopPopup.BuyButton, e => Place(e, 20f, 470f, 484f, UiLook.ButtonHeight)
                .ActionButton(AllianceShopPopup.BuyButtonButton, "sys_buy_txt", "$str_ui_buy", UiLook.PrimaryButton, 484f, c => c.Stretch()))
            .ActionButton(AllianceShopPopup.BuyDisableButton, "sys_buy_disable_txt", "$str_ui_buy", UiLook.Style, 484f, c => Place(c, 20f, 470f, 484f, UiLook.ButtonHeight).Inactive())
            .Label(AllianceShopPopup.DisableDescText, string.Empty, t => Place(t, 20f, 540f, 484f, 40f), Muted, TextAnchor.MiddleCenter), color: UiLook.Header));

    /// <summary>
    /// Child order matters, as later children draw over earlier ones. The toggle comes first and
    /// fills the row with no box of its own, so the row as a whole is its target and the texts lie
    /// above it. The cooldown and lock covers come last, stretched over everything at 0.85 opacity
    /// so that the goods still show faintly through; with both active, the lock lies on top. The
    /// row's size is also given as its preferred layout size, for the list that arranges it.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<AllianceGoodsSlotItem>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(AllianceGoodsSlotItem.StackableSlot).Anchor(TopLeft).Pivot(TopLeft).Size(112f, 112f).Position(12f, -12f))
        .Label(AllianceGoodsSlotItem.BlockText, string.Empty, t => Place(t, 12f, 124f, 112f, 24f), Muted, TextAnchor.MiddleCenter)
        .Label(AllianceGoodsSlotItem.NameText, string.Empty, t => Place(t, 136f, 10f, 400f, 32f), Gold, TextAnchor.MiddleLeft)
        .Label(AllianceGoodsSlotItem.DescText, string.Empty, t => Place(t, 136f, 44f, 400f, 50f), Muted, TextAnchor.UpperLeft)
        .Label(AllianceGoodsSlotItem.StockText, string.Empty, t => Place(t, 136f, 104f, 200f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(AllianceGoodsSlotItem.PriceText, string.Empty, t => Place(t, 350f, 104f, 190f, 32f), Gold, TextAnchor.MiddleRight)
        .Label(AllianceGoodsSlotItem.ExtraComment, "$str_ui_alliance_goods_once_a_day", t => Place(t, 136f, 80f, 400f, 24f).Inactive(), Muted, TextAnchor.MiddleLeft)
        .Image(AllianceGoodsSlotItem.CooldownMark, build: c => c.Stretch().Inactive()
            .Label(AllianceGoodsSlotItem.CooldownLeftText, string.Empty, t => t.Stretch(), Gold, TextAnchor.MiddleCenter), color: UiLook.Panel.WithAlpha(0.85f))
        .Image(AllianceGoodsSlotItem.LockedMark, build: l => l.Stretch().Inactive()
            .Label(AllianceGoodsSlotItem.AllianceLevelText, string.Empty, t => t.Stretch(), Gold, TextAnchor.MiddleCenter), color: UiLook.Panel.WithAlpha(0.85f));

    /// <summary>
    /// Takes y downwards and negates it, because positions count upwards: Place(r, 20, 20, 120,
    /// 120) puts the corner at (20, -20), which is 20 right and 20 down. Returns the builder, so
    /// calls such as Inactive can follow.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
