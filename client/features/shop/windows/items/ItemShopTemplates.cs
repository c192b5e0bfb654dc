/*
 * Builds the item shop window for ShopPopup: a row of tabs, a scrolling list on the left and a
 * detail panel on the right. Names come mostly from ShopPopup's constants, and the tabs from its
 * Tabs list, so the window finds its controls by the same strings. The empty-list label and the
 * detail panel start inactive. Positions are measured from the parent's top left corner with y
 * growing downwards, which Place turns into the engine's coordinates.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The item shop: the category tabs over the goods on the left, the chosen good with its quantity, price and gold on the right.</summary>
[TemplateSet]
public static class ItemShopTemplates
{
    /// <summary>The space between two goods of the list.</summary>
    public const float RowSpacing = 6f;

    /// <summary>
    /// The list ends at 24 + 584 = 608, which leaves 24 before the detail panel at 632.
    /// </summary>
    private const float ListWidth = 584f;

    private static readonly Vector2 WindowSize = new(1180f, 700f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Paired by index with ShopPopup.Tabs: a tab added there needs its text here at the same
    /// place, or the loop runs past the end of this array.
    /// </summary>
    private static readonly string[] TabTexts =
    [
        "$str_ui_inventory_tab_all", "$str_ui_inventory_tab_special", "$str_ui_inventory_tab_battle", "$str_ui_inventory_tab_resource",
        "$str_ui_inventory_tab_accelerator", "$str_ui_inventory_tab_chest", "$str_ui_inventory_tab_etc",
    ];

    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// The path uses the prefab name that WindowClass gives for ShopPopup, so a change of that name
    /// moves the template with it.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(ShopPopup)).PrefabName, Window);

    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_shop")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        p.Element("sys_tabs", t =>
        {
            // The toggle group sits on the tabs' parent, and each tab is built as grouped, so that
            // choosing one clears the others.
            Place(t, 24f, 72f, 1132f, 48f).With<ToggleGroup>();
            for (var i = 0; i < ShopPopup.Tabs.Count; i++)
            {
                var (tab, _, own) = ShopPopup.Tabs[i];
                // A step of 160 leaves 8 between tabs 152 wide; the seventh starts at 960 and ends
                // at 1112, within the row's 1132.
                var x = i * 160f;
                t.Toggle(tab, TabTexts[i], g => Place(g, x, 0f, 152f, 48f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true);
                // Tabs with this flag get two strips in the same place along the bottom edge, 44
                // to 48; the "on" strip starts hidden and the "off" one visible.
                if (own)
                {
                    t.Image(tab + "_on_img", build: m => Place(m, x, 44f, 152f, 4f).Inactive(), color: UiLook.Primary)
                        .Image(tab + "_off_img", build: m => Place(m, x, 44f, 152f, 4f), color: UiLook.Edge);
                }
            }
        });
        p.ScrollView(ShopPopup.ItemScroll, build: s =>
        {
            Place(s, 24f, 132f, ListWidth, 544f);
            // The scroll view makes its own content object, so it is looked up by its built-in
            // path first and then renamed to the name ShopPopup uses for the list.
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = ShopPopup.ItemList;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: RowSpacing)
            .Label(ShopPopup.NoMatching, "$str_ui_inventory_no_item", t => Place(t, 24f, 360f, ListWidth, 60f).Inactive(), Muted, TextAnchor.MiddleCenter)
            .Image(ShopPopup.ItemInfo, build: i => Place(i, 632f, 132f, 524f, 544f).Inactive()
                .Image(ShopPopup.RarityImage, build: r => Place(r, 20f, 20f, 120f, 120f)
                    .PlaceholderImage(ShopPopup.ItemImage, string.Empty, c => c.Stretch(6f), textSize: 8f), color: UiLook.Edge)
                .Label(ShopPopup.ItemNameText, string.Empty, t => Place(t, 156f, 20f, 350f, 40f), Gold, TextAnchor.MiddleLeft)
                .Label(ShopPopup.ItemCountText, string.Empty, t => Place(t, 156f, 66f, 350f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
                .Label(ShopPopup.ItemDescText, string.Empty, t => Place(t, 20f, 156f, 484f, 150f), Muted, TextAnchor.UpperLeft)
                .Template(BlockTemplates.Path<BaseQuantitySlider>(), q => Place(q.Named(ShopPopup.QuantityArea), 20f, 320f, 484f, 56f))
                .Label("sys_cost_caption", "$str_ui_buy", t => Place(t, 20f, 392f, 160f, 40f), Muted, TextAnchor.MiddleLeft)
                .Label(ShopPopup.CostText, string.Empty, t => Place(t, 180f, 392f, 324f, 40f), Gold, TextAnchor.MiddleRight)
                .Label(ShopPopup.GoldText, string.Empty, t => Place(t, 180f, 432f, 324f, 32f), UiLook.Style, TextAnchor.MiddleRight)
                .ActionButton(ShopPopup.InventoryButton, "sys_inventory_txt", "$str_ui_inventory", UiLook.SecondaryButton, 200f, c => Place(c, 20f, 472f, 200f, UiLook.ButtonHeight))
                .ActionButton(ShopPopup.BuyButton, "sys_buy_txt", "$str_ui_buy", UiLook.PrimaryButton, 264f, c => Place(c, 240f, 472f, 264f, UiLook.ButtonHeight)), color: UiLook.Header);
    });

    /// <summary>
    /// Anchor and pivot are both the top left, where the engine's y grows upwards, hence the minus:
    /// Place(s, 24, 132, ...) puts the corner at (24, -132).
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
