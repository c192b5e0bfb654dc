/*
 * Registers the world information window and one row template for each of its four row types. The
 * window is stacked downwards from the header by three chained offsets: tabs, category buttons,
 * then the list, which takes the remaining height. WorldInfoPopup and WorldInfoItem supply most
 * element names and later find the elements by them, so a name must agree on both sides. Parts
 * that depend on the popup's state, such as category lists, selection marks, the tooltip and the
 * empty notice, are built inactive and left for the popup to show.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The world information popup: two tabs (war, collection) over their category buttons, the sort direction, the
/// scrolling list of nearby objects and its empty notice; and the row shared by the four kinds of object.
/// </summary>
[TemplateSet]
public static class WorldInfoTemplates
{
    public const string TitleKey = "$str_ui_world_info_title";

    private const float TabHeight = 52f;
    private const float CategoryHeight = 52f;
    private static readonly Vector2 WindowSize = new(820f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// These three offsets are negative distances from the top edge, each built on the one before.
    /// Static fields are initialised in the order they are written, so a later one moved above its
    /// source would read 0. With H for the header height and G for the gap, they come to -(H + G),
    /// -(H + 2G + 52) and -(H + 3G + 104).
    /// </summary>
    private static readonly float TabsTop = -(UiLook.HeaderHeight + UiLook.Gap);
    private static readonly float CategoriesTop = TabsTop - TabHeight - UiLook.Gap;
    private static readonly float ListTop = CategoriesTop - CategoryHeight - UiLook.Gap;

    /// <summary>
    /// The order here is the order of the buttons on screen. Each button name must also appear in
    /// WorldInfoPopup.Categories, which ties it to a category and a mark.
    /// </summary>
    private static readonly (string Button, string Key)[] WarCategories =
    [
        ("sys_monster_btn", "$str_ui_world_info_monster"),
        ("sys_stronghold_btn", "$str_ui_world_info_stronghold"),
        ("sys_ground_btn", "$str_ui_world_info_castle"),
    ];

    private static readonly (string Button, string Key)[] CollectionCategories =
    [
        ("sys_food_btn", "$str_ui_hunting_ground"),
        ("sys_wood_btn", "$str_ui_forest"),
        ("sys_stone_btn", "$str_ui_quarry"),
        ("sys_iron_btn", "$str_ui_ironmine"),
    ];

    public static void Register()
    {
        // The three inner templates and the window share one chain, so all vertical positions
        // below are relative to the framed panel rather than to the screen.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/world_info_popup", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
        {
            p.HeaderBand("sys_title_txt", TitleKey)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .ActionButton(WorldInfoPopup.TooltipButton, "sys_info_tooltip_txt", "?", UiLook.SecondaryButton, 56f, c => c.Anchor(TopLeft).Pivot(TopLeft).Position(4f, -4f).Size(56f, 56f))
                .Row("sys_tabs", Tabs, spacing: UiLook.Gap)
                .Element(WorldInfoPopup.WarList, l => Categories(l, WarCategories))
                .Element(WorldInfoPopup.CollectionList, l => Categories(l, CollectionCategories))
                .ActionButton(WorldInfoPopup.UpButton, "sys_dropdown_up_txt", "$str_ui_world_info_level_up", UiLook.SecondaryButton, 160f, SortPlace)
                .ActionButton(WorldInfoPopup.DownButton, "sys_dropdown_down_txt", "$str_ui_world_info_level_down", UiLook.SecondaryButton, 160f, SortPlace)
                .ScrollView("sys_contents_scroll", build: s =>
                {
                    // Stretches over the panel with a gap at the sides and bottom; the top inset
                    // is ListTop, so taller tabs or category buttons shrink the list rather than
                    // overlap it.
                    s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, ListTop));
                    // The popup adds and reads its rows under this name, so the scroll view's own
                    // content object has to take it. The lookup relies on the scroll view having a
                    // Viewport/Content child; without one the assignment throws.
                    s.Object.Find("Viewport/Content")!.Name = WorldInfoPopup.ContentsList;
                }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
                .Label(WorldInfoPopup.NotFound, "$str_ui_world_info_not_found", t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(600f, 60f).Position(0f, -60f).Inactive(),
                    UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Panel(WorldInfoPopup.Tooltip, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(460f, 120f).Position(64f, -64f).Inactive()
                    .Label("sys_tooltip_txt", "$str_ui_world_info_tooltip", l => l.Stretch(UiLook.Gap), UiLook.Style, TextAnchor.MiddleLeft), UiLook.Style with { Control = UiLook.Panel });
        }));
        // Each type that WorldInfoPopup.AddRow can add has its own registration here; a new kind
        // of row needs both.
        Row<WorldCastleInfoItem>();
        Row<WorldMonsterInfoItem>();
        Row<WorldStrongholdInfoItem>();
        Row<WorldTreasureInfoItem>();
    }

    /// <summary>
    /// Used by both sort buttons, which therefore lie on top of each other in the top right corner
    /// of the category band; the popup shows one at a time.
    /// </summary>
    private static void SortPlace(ObjectBuilder b) => b.Anchor(Vector2.One).Pivot(Vector2.One).Position(-UiLook.Gap, CategoriesTop);

    private static void Tabs(ObjectBuilder tabs)
    {
        // The lower edge is TabsTop - TabHeight, so the band is 52 high and CategoriesTop begins
        // one gap below it.
        tabs.Anchors(TopLeft, Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Gap, TabsTop - TabHeight), new Vector2(-UiLook.Gap, TabsTop));
        Tab(tabs, WorldInfoPopup.WarTabButton, WorldInfoPopup.WarTabSelected, "$str_ui_world_info_war");
        Tab(tabs, WorldInfoPopup.CollectionTabButton, WorldInfoPopup.CollectionTabSelected, "$str_ui_world_info_collection");
    }

    /// <summary>
    /// The label's name is derived from the button's, so "sys_war_tab_btn" gets "sys_war_tab_txt".
    /// The selection mark is a strip 4 high along the button's lower edge, hidden until ShowTab
    /// turns it on.
    /// </summary>
    private static void Tab(ObjectBuilder tabs, string button, string selected, string key) => tabs
        .ActionButton(button, button.Replace("_btn", "_txt", StringComparison.Ordinal), key, UiLook.SecondaryButton, 240f, b => b
            .Image(selected, build: i => i.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(Passive).Inactive(), color: UiLook.Primary));

    private static void Categories(ObjectBuilder list, (string Button, string Key)[] categories)
    {
        // The right inset of 180 keeps the category buttons out of the corner where the 160-wide
        // sort button sits. Both lists occupy the same band and start inactive, because ShowTab
        // shows only the one of the current tab.
        list.Anchors(TopLeft, Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Gap, CategoriesTop - CategoryHeight), new Vector2(-180f, CategoriesTop)).Inactive();
        list.Row("sys_categories", r =>
        {
            r.Stretch();
            foreach (var (button, key) in categories)
            {
                // Takes the mark's name from the popup's table, so the image built here is the one
                // Rebuild switches. First throws during registration if the button is missing
                // there, rather than leaving a button without a mark.
                var mark = WorldInfoPopup.Categories.First(c => c.Button == button).Mark;
                r.ActionButton(button, button.Replace("_btn", "_txt", StringComparison.Ordinal), key, UiLook.SecondaryButton, 140f, b => b
                    .Image(mark, build: i => i.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(Passive).Inactive(), color: UiLook.Primary));
            }
        }, spacing: 6f);
    }

    /// <summary>
    /// All row types share this layout and differ only in the behaviour attached and the path,
    /// which is derived from the type's name. The level spans 12 to 102 from the left and the name
    /// starts at 110. From the right edge, the button takes 8 to 128, Y 140 to 230 and X 230 to
    /// 320, and the name stops at 330; widening one column means shifting its neighbours.
    /// </summary>
    private static void Row<T>()
        where T : WorldInfoItem => TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name), b => b
        .With<T>()
        .Layout(preferredHeight: 64f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Label(WorldInfoItem.LevelText, string.Empty, t => t.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(90f, 48f).Position(12f, 0f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(WorldInfoItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(110f, 0f), new Vector2(-330f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(WorldInfoItem.XText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(90f, 48f).Position(-230f, 0f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(WorldInfoItem.YText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(90f, 48f).Position(-140f, 0f), UiLook.Style, TextAnchor.MiddleCenter)
        .ActionButton(WorldInfoItem.MoveButton, "sys_move_txt", "$str_ui_world_info_move", UiLook.PrimaryButton, 120f, c => c.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-8f, 0f)));

    /// <summary>
    /// Takes the marks out of pointer hit testing, so that a press on the strip is left to the
    /// button it decorates.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
