/*
 * Registers the layout templates of the kingdom overview: the button that belongs to it, the
 * window, the legend popup and the rows for its lists. Register runs the top-level builders, which
 * hand their parts to the private helpers, so a change in a helper reaches each window part or row
 * built through it. The control names come from KingdomMapWindow, the list classes and
 * OverviewListPanel, and the window later finds, shows and hooks controls by those same names.
 * Much starts inactive here, and the window's handlers decide when it appears. Positions count
 * upward in y, so offsets down from a top edge are negative.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The overview of the kingdom: its button under the location panel, and the window with the kingdom's picture (the
/// palace at its centre is the button to the centre), the pins of the player's castle, of the picked tile and of the
/// lists, and the side panel with the four filters and their lists.
/// </summary>
[TemplateSet]
public static class KingdomMapTemplates
{
    /// <summary>
    /// Only the path is kept here: KingdomMapWindow puts this picture on its own-castle pin when it
    /// initialises, as the template makes that pin without a picture.
    /// </summary>
    public const string HomePicture = "ui/field/map_home";
    public const string PalacePicture = "ui/field/map_palace";
    public const string ButtonKey = "$str_ui_kingdom_map";
    public const string HintKey = "$str_ui_kingdom_map_hint";
    public const string MeKey = "$str_ui_kingdom_map_me";

    /// <summary>
    /// The side of the square picture in units. KingdomMapPicture spreads 1000 tiles over it, so
    /// one tile is half a unit: tile (750, 250) lands at (125, -125) from the centre.
    /// </summary>
    private const float PictureSide = 500f;
    /// <summary>
    /// Shared by the filters, the list panels and the rows. The two bottom buttons match it too:
    /// 204 + 12 between them + 204 = 420.
    /// </summary>
    private const float SideWidth = 420f;
    /// <summary>
    /// A list starts 56 below its panel's top and ends at 356 of 440. The live button's top edge
    /// lies at 380, so a taller list has only 24 units before it meets that button.
    /// </summary>
    private const float ListHeight = 300f;
    private const float RowHeight = 52f;
    /// <summary>
    /// Used as the anchor of the pins, because PointOf gives offsets from the picture's centre;
    /// another anchor would shift them all.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// Each path is the key under which a template is looked up, so its last part has to agree with
    /// the window, popup or row class that asks for it.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/map_button", b => b.Stretch()
            .ActionButton(MapButton.Button, "sys_button_txt", ButtonKey, UiLook.SecondaryButton, 220f, x => x
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-UiLook.Gap, -144f)));
        // The window's controls hang on the frame's corners: picture and hint on the left, side
        // panel and jump buttons on the right. The coordinate text starts hidden and is shown by
        // the first press on the picture.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/kingdom_map_window", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1000f, 680f), p =>
        {
            p.HeaderBand(KingdomMapWindow.TitleText, string.Empty)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .ActionButton(KingdomMapWindow.KingdomListButton, "sys_kingdom_list_txt", "$str_ui_map_legend", UiLook.SecondaryButton, 120f, c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(120f, 56f))
                .Image(KingdomMapWindow.Picture, build: FieldPicture, color: new Color(0.24f, 0.42f, 0.24f))
                .Label(KingdomMapWindow.CoordinateText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(PictureSide, 32f).Position(UiLook.Padding, -UiLook.HeaderHeight - 4f).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
                .Label("sys_hint_txt", HintKey, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(PictureSide, 48f).Position(UiLook.Padding, 6f), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter)
                .Element("sys_side", s => SidePanel(s.Anchor(TopRight).Pivot(TopRight).Size(SideWidth, 520f).Position(-UiLook.Padding, -UiLook.HeaderHeight - 8f)))
                .ActionButton(KingdomMapWindow.MeButton, "sys_me_txt", MeKey, UiLook.PrimaryButton, 204f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding, UiLook.Padding))
                .ActionButton(KingdomMapWindow.TransferButton, "sys_world_select_txt", KingdomTransferTemplates.OpenKey, UiLook.SecondaryButton, 204f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding - 216f, UiLook.Padding));
        }));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/kingdom_map_kingdom_list_popup", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(520f, 560f), Legend));
        // Both badges take the same spot at the row's left, so they would cover each other if a
        // row showed both. Each stays hidden until it is switched on.
        TemplateRegistry.Register(RowLists.SubFolder + "map_alliance_member_entry", b => Row(b.With<MapAllianceMemberEntry>(), r => r
            .Image(MapAllianceMemberEntry.MasterIcon, build: m => Badge(m), color: UiLook.Primary)
            .Image(MapAllianceMemberEntry.R4Icon, build: m => Badge(m), color: UiLook.Secondary)));
        // Badge leaves its image inactive, so Active has to come after it; the dot then shows on
        // each live row without any code of the row.
        TemplateRegistry.Register(RowLists.SubFolder + "map_live_entry", b => Row(b.With<MapLiveEntry>(), r => r
            .Image("sys_live_dot", build: m => Badge(m).Active(), color: UiLook.Danger)));
        // The card is 40 wide from 8, so it ends at 48 and clears the name that Row starts at 56.
        TemplateRegistry.Register(RowLists.SubFolder + "map_named_entry", b => Row(b.With<MapNamedEntry>(), r => r
            .LoadedPicture(MapNamedEntry.CardIcon, i => i.Anchor(Left).Pivot(Left).Size(40f, 40f).Position(8f, 0f).With<Image>(Passive), color: UiLook.Placeholder)));
        // The row is one stretched button, and its control name is the one
        // MapDropDownEntry_OnClicked tests before it sorts. With 44 units a row and 4 between, two
        // rows take 92 of the drop-down's 108.
        TemplateRegistry.Register(RowLists.SubFolder + "map_drop_down_entry", b => b
            .With<MapDropDownEntry>()
            .Size(200f, 44f).Layout(preferredHeight: 44f)
            .Button(MapDropDownEntry.ClickedControl, string.Empty, c => c.Stretch()
                .Label(MapDropDownEntry.Tag, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton));
    }

    /// <summary>
    /// Takes an image out of pointer hits, so a press on a pin, band or mark goes to the picture,
    /// toggle or button beneath it instead of stopping at the decoration.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // One line per mark of the picture: its colour and what it stands for.
    private static void Legend(ObjectBuilder p)
    {
        p.HeaderBand("sys_title_txt", "$str_ui_map_legend")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // The colours repeat those given to the pins in FieldPicture and are not shared with them,
        // so a pin's colour has to be changed in both places or the legend will mislead.
        var marks = new (string Name, string Key, Color Color)[]
        {
            ("me", "$str_ui_map_legend_me", Color.White), ("leader", "$str_ui_map_legend_leader", UiLook.Primary),
            ("ally", "$str_ui_map_legend_ally", UiLook.Increase), ("building", "$str_ui_map_legend_building", new Color(0.36f, 0.78f, 0.95f)),
            ("resource", "$str_ui_map_legend_resource", new Color(0.36f, 0.95f, 0.8f)), ("live", "$str_ui_map_legend_live", UiLook.Danger),
            ("named", "$str_ui_map_legend_named", new Color(0.8f, 0.5f, 0.95f)),
        };
        // The top edge of the current line, moved down 60 for each mark. The seventh line starts
        // 360 below the first and ends at 404, which has to fit under the header of the 560-high
        // popup.
        var top = -UiLook.HeaderHeight - UiLook.Gap;
        foreach (var (name, key, color) in marks)
        {
            // The player's own castle is marked by its picture (drawn by the popup), the others by their colour.
            if (name == "me")
            {
                // Centred like the smaller colour marks: 6 + 16 = 22 down is the middle of the
                // 44-high label, and 2 + 16 = 18 across equals 8 + 10 for a 20-wide mark.
                p.LoadedPicture(KingdomMapKingdomListPopup.MeMark, m => m.Anchor(TopLeft).Pivot(TopLeft).Size(32f, 32f).Position(UiLook.Padding + 2f, top - 6f).With<Image>(Passive));
            }
            else
            {
                p.Image("sys_legend_" + name + "_mark", build: m => m.Anchor(TopLeft).Pivot(TopLeft).Size(20f, 20f).Position(UiLook.Padding + 8f, top - 12f).With<Image>(Passive), color: color);
            }

            p.Label("sys_legend_" + name + "_txt", key, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 44f).Position(UiLook.Padding + 44f, top), UiLook.Style, TextAnchor.MiddleLeft);
            top -= 60f;
        }
    }

    /// <summary>
    /// The size is fixed because KingdomMapPicture converts between points and tiles with this
    /// object's SizeDelta. The resource bands are squares around the centre: 0.6 of the side spans
    /// tiles 200 to 800 and 0.3 spans 350 to 650, each laid translucent over the one before. The
    /// palace ground, 0.12 of the side, spans 440 to 560 and stays when the resource overlay is
    /// hidden.
    /// </summary>
    private static void FieldPicture(ObjectBuilder m) => m
        .Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(PictureSide, PictureSide).Position(UiLook.Padding, -30f)
        .With<KingdomMapPicture>()
        .Element(KingdomMapWindow.ResourceOverlay, o => o.Stretch().Inactive()
            .Image("sys_resource_band_1", build: g => g.Stretch().With<Image>(Passive), color: new Color(0.55f, 0.45f, 0.2f, 0.35f))
            .Image("sys_resource_band_2", build: g => g.Anchor(Middle).Size(PictureSide * 0.6f, PictureSide * 0.6f).With<Image>(Passive), color: new Color(0.62f, 0.35f, 0.2f, 0.45f))
            .Image("sys_resource_band_3", build: g => g.Anchor(Middle).Size(PictureSide * 0.3f, PictureSide * 0.3f).With<Image>(Passive), color: new Color(0.7f, 0.25f, 0.3f, 0.55f)))
        .Image("sys_palace_ground", build: g => g.Anchor(Middle).Size(PictureSide * 0.12f, PictureSide * 0.12f).With<Image>(Passive), color: new Color(0.55f, 0.5f, 0.35f))
        .Button(KingdomMapWindow.CenterButton, string.Empty, c => c.Anchor(Middle).Size(44f, 44f)
            .LoadedPicture("sys_palace_img", i => i.Stretch(2f).With<Image>(Passive)), UiLook.Style with { Control = Color.Clear })
        .Element(KingdomMapWindow.OverlayRoot, o => o.Stretch()
            .Image(OverviewAllyList.LeaderPin, build: Pin, color: UiLook.Primary)
            .Image(OverviewAllyList.AllyPin, build: Pin, color: UiLook.Increase)
            .Image(OverviewAllyList.BuildingPin, build: Pin, color: new Color(0.36f, 0.78f, 0.95f))
            .Image(OverviewAllyList.ResourcePin, build: Pin, color: new Color(0.36f, 0.95f, 0.8f))
            .Image(OverviewLiveList.LivePin, build: Pin, color: UiLook.Danger)
            .Image(OverviewNamedList.NamedPin, build: Pin, color: new Color(0.8f, 0.5f, 0.95f)))
        .LoadedPicture(KingdomMapWindow.MePin, i => SelectMark(i.Anchor(Middle).Size(36f, 36f).With<Image>(Passive), 48f))
        .LoadedPicture(KingdomMapWindow.ViewPin, i => i.Anchor(Middle).Size(30f, 30f).Inactive().With<Image>(Passive));

    // A pin template stays hidden; its copies are shown where the lists put them.
    private static void Pin(ObjectBuilder a) => SelectMark(a.Anchor(Middle).Size(14f, 14f).Inactive().With<Image>(Passive), 26f);

    /// <summary>
    /// Adds the hidden highlight that TempSelect shows when the pin is selected. Its side is 12
    /// more than the pin's in both uses (26 for 14, 48 for 36), which leaves an edge of 6 around
    /// the pin.
    /// </summary>
    private static ObjectBuilder SelectMark(ObjectBuilder pin, float side) => pin
        .With<TempSelect>()
        .Image(TempSelect.MarkName, build: r => r.Anchor(Middle).Size(side, side).Inactive().With<Image>(Passive), color: UiLook.Edge with { A = 0.7f });

    /// <summary>
    /// The four containers share one place below the filters and all start inactive; the filter
    /// handlers of the window show the one that belongs to the toggle.
    /// </summary>
    private static void SidePanel(ObjectBuilder s)
    {
        s.Element("sys_filter_group", g =>
        {
            // With switching off allowed, a tap on the lit filter turns it off and leaves none on,
            // so each handler also has to cope with a plain switch-off.
            g.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 52f).With<ToggleGroup>(t => t.AllowSwitchOff = true);
            Filter(g, KingdomMapWindow.AllyToggle, "$str_ui_map_filter_ally", 0);
            Filter(g, KingdomMapWindow.LiveToggle, "$str_ui_map_filter_live", 1);
            Filter(g, KingdomMapWindow.NamedToggle, "$str_ui_map_filter_named", 2);
            Filter(g, KingdomMapWindow.ResourceToggle, "$str_ui_map_filter_resource", 3);
        });
        // The empty text lies over the area of the list, so the window shows one and hides the
        // other, depending on whether the player has an alliance.
        s.Element("sys_alliance_container", c => ListContainer(c, "alliance", "$str_ui_map_alliance_list", OverviewAllyList.MemberList, sorted: true)
            .Label(KingdomMapWindow.AllianceEmpty, "$str_ui_map_alliance_empty", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 120f).Position(0f, -60f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter));
        // The on and off marks share one spot on the live button. The off mark starts visible, and
        // UpdateLiveOn swaps the two together.
        s.Element("sys_live_container", c => ListContainer(c, "live", "$str_ui_map_live_list", OverviewLiveList.LiveList, sorted: true)
            .Label(KingdomMapWindow.LiveEmpty, "$str_ui_map_live_empty", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 120f).Position(0f, -120f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ActionButton(KingdomMapWindow.LiveButton, "sys_live_txt", "$str_ui_map_live_button", UiLook.SecondaryButton, SideWidth, x => x
                .Anchor(new Vector2(0f, 0f)).Pivot(new Vector2(0f, 0f)).Size(SideWidth, 52f).Position(0f, 8f)
                .Image(KingdomMapWindow.LiveOnMark, build: m => m.Anchor(Left).Pivot(Left).Size(20f, 20f).Position(14f, 0f).Inactive().With<Image>(Passive), color: UiLook.Increase)
                .Image(KingdomMapWindow.LiveOffMark, build: m => m.Anchor(Left).Pivot(Left).Size(20f, 20f).Position(14f, 0f).With<Image>(Passive), color: UiLook.MutedText)));
        s.Element("sys_named_container", c => ListContainer(c, "named", "$str_ui_map_named_list", OverviewNamedList.NamedList, sorted: false));
        // Repeats the size and position of ListContainer by hand, as this view has a text and no
        // list; move them together.
        s.Element("sys_resource_container", c => c.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 440f).Position(0f, -64f).Inactive()
            .Label("sys_resource_desc_txt", "$str_ui_map_resource_desc", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 200f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter));
    }

    /// <summary>
    /// Columns stand 106.7 apart: the fourth starts at 320.1 and, 100 wide, ends at the panel's
    /// right edge of 420.
    /// </summary>
    private static void Filter(ObjectBuilder r, string name, string text, int column) => r
        .Toggle(name, text, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(100f, 52f).Position(column * 106.7f, 0f)
            .With<Image>(i => i.Color = UiLook.Header), UiLook.Style with { Control = UiLook.Header, FontSize = UiLook.SmallSize - 2f }, boxSize: 0f, grouped: true);

    // A list's panel: the header that expands or collapses its table, the sort button and drop-down, and the table.
    private static ObjectBuilder ListContainer(ObjectBuilder c, string list, string titleKey, string content, bool sorted)
    {
        // Made only for its control names. The window builds its own panels from the same words,
        // "alliance", "live" and "named", so a different word here would leave its lookups without
        // a match.
        var panel = new OverviewListPanel(list);
        // A sortable list's header gives up 132 units: 124 for the sort button and 8 between them.
        // The expanded mark is visible at first and the collapsed one hidden, matching a table
        // that starts open. The marks, 18 by 10 and 10 by 18, share the centre x of 21.
        c.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, 440f).Position(0f, -64f).Inactive()
            .Button(panel.SelectButton, string.Empty, h => h.Anchor(TopLeft).Pivot(TopLeft).Size(sorted ? SideWidth - 132f : SideWidth, 48f)
                .Label("sys_" + list + "_list_txt", titleKey, t => t.Stretch().Offsets(new Vector2(40f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
                .Image(panel.SelectedMark, build: m => m.Anchor(Left).Pivot(Left).Size(18f, 10f).Position(12f, 0f).With<Image>(Passive), color: UiLook.Primary)
                .Image(panel.UnselectedMark, build: m => m.Anchor(Left).Pivot(Left).Size(10f, 18f).Position(16f, 0f).Inactive().With<Image>(Passive), color: UiLook.Primary), UiLook.SecondaryButton)
            .Element(panel.IndexList, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(SideWidth, ListHeight).Position(0f, -56f)
                .Element(panel.Table, t => t.Stretch()
                    .ScrollView("sys_" + list + "_scroll", build: v =>
                    {
                        v.Stretch();
                        // Rows are added to a table by its name, so the scroll view's content
                        // object takes the list's name. The path has to match what ScrollView
                        // builds, else the lookup gives null and the template fails.
                        v.Object.Find("Viewport/Content")!.Name = content;
                    }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)));
        if (sorted)
        {
            // Any list other than "alliance" gets the live names here and for the sort table
            // below, so a third sortable list would need names of its own.
            c.ActionButton(list == "alliance" ? KingdomMapWindow.AllianceSortButton : KingdomMapWindow.LiveSortButton, "sys_" + list + "_sort_txt", "$str_ui_map_sort", UiLook.SecondaryButton, 124f, x => x
                    .Anchor(TopRight).Pivot(TopRight).Size(124f, 48f))
                .Element(panel.SortList, d => d.Anchor(TopRight).Pivot(TopRight).Size(212f, 108f).Position(0f, -52f).Inactive()
                    .ScrollView("sys_" + list + "_sort_scroll", build: v =>
                    {
                        v.Stretch();
                        // The name OpenSortList clears and fills when the drop-down opens.
                        v.Object.Find("Viewport/Content")!.Name = list == "alliance" ? KingdomMapWindow.AllianceSortTable : KingdomMapWindow.LiveSortTable;
                    }, style: UiLook.Style with { Panel = UiLook.Panel }, spacing: 4f));
        }

        return c;
    }

    /// <summary>
    /// Ends at 36, short of the name at 56. It is built hidden, and a caller that wants it shown
    /// from the start has to activate it afterwards.
    /// </summary>
    private static ObjectBuilder Badge(ObjectBuilder m) => m.Anchor(Left).Pivot(Left).Size(16f, 16f).Position(20f, 0f).Inactive().With<Image>(Passive);

    // A row is one toggle (picked anywhere on it) with its name and, at its right, the move icon.
    private static void Row(ObjectBuilder b, Action<ObjectBuilder> marks)
    {
        // The preferred height repeats the row's own height so that the list's layout keeps it.
        // The width is 24 less than the panel's, which leaves room beside the rows.
        b.Size(SideWidth - 24f, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(MapListEntry.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Image(MapListEntry.SelectedFrame, build: f => f.Stretch().Inactive().With<Image>(Passive), color: UiLook.Primary with { A = 0.25f });
        // The caller's marks come after the toggle and the selection tint but before the name, and
        // have to stay within the 56 units left of it.
        marks(b);
        b.Label(MapListEntry.NameText, string.Empty, t => t.Anchor(Left).Pivot(Left).Size(SideWidth - 150f, RowHeight).Position(56f, 0f), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
        .ActionButton(MapListEntry.MoveIcon, "sys_move_icon_txt", "$str_ui_bookmark_go", UiLook.PrimaryButton, 72f, x => x.Anchor(Right).Pivot(Right).Size(72f, 40f).Position(-6f, 0f));
    }
}
