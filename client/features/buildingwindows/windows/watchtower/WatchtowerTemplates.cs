/*
 * Lays out the watchtower window and its row types in code and registers each under the path of
 * its class. The row templates attach their behaviour with With, and that behaviour finds its
 * labels, bars and toggles by the names set here, which come from the same constants it uses.
 * Window prepares the empty list that Watchtower fills with Entry rows; each Entry ends in a
 * column, closed at first, that takes troop blocks, joiner profiles or a load. Parts that share a
 * spot, such as the three purpose strips or the two arrows, rely on the behaviour to show the
 * right one.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The watchtower window and its rows: a march's header (owner, purpose, target, time bar, unfold and mute) over the
/// details it unfolds into, the troop block with the guardian, a rally joiner's profile and a cart's load.
/// </summary>
[TemplateSet]
public static class WatchtowerTemplates
{
    /// <summary>
    /// The window is 1100 wide, which leaves 60 for margins. The unfold toggle hangs on this width:
    /// it starts at 1040 - 52 = 988, just 4 past the mark that ends at 984, so a narrower row would
    /// make them overlap.
    /// </summary>
    private const float RowWidth = 1040f;
    /// <summary>
    /// The mute and unfold toggles reach lowest of the parts with a set height, to 84 + 40 = 124,
    /// so they fit. JoinerProfile writes its own 136 and does not follow a change here.
    /// </summary>
    private const float HeaderHeight = 136f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The with expressions make changed copies, so UiLook.Style itself stays as it is for other
    /// windows.
    /// </summary>
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        // The window's path is made of root, layer and prefab name, while the rows go under the
        // list folder through Row.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(Watchtower)).PrefabName, Window);
        TemplateRegistry.Register(Row<WatchtowerEntry>(), Entry);
        TemplateRegistry.Register(Row<WatchtowerTroopInfoEntry>(), TroopBlock);
        TemplateRegistry.Register(Row<WatchtowerRallyJoinerProfile>(), JoinerProfile);
        TemplateRegistry.Register(Row<TransportInfoEntry>(), Load);
    }

    /// <summary>
    /// The path comes from the type alone, so a row class needs just one registration whichever
    /// list it is added to.
    /// </summary>
    private static string Row<T>() => RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// The list and the empty notice both start 146 below the top, under the title and the mute-all
    /// button at 76. That button and the notice start inactive; Watchtower.Redraw decides on both
    /// from the marches and rows it finds.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1100f, 660f), p => p
        .HeaderBand("sys_title_txt", "$str_lobby_watchtower")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ActionButton(Watchtower.MuteAllButton, "sys_mute_all_txt", "$str_ui_watchtower_mute_all", UiLook.SecondaryButton, 220f, x => Place(x, 860f, 76f, 220f, UiLook.ButtonHeight).Inactive())
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -146f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // Watchtower adds its rows to a list of this name, so the scroll view's content
                // object is renamed to it. The lookup depends on the scroll view's inner path; if
                // that changed, Find would give nothing and this line would throw.
                s.Object.Find("Viewport/Content")!.Name = Watchtower.ContentList;
            }, spacing: 8f))
        .Label(Watchtower.NoTroopText, "$str_ui_watchtower_no_march", t => t.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -146f)).Inactive(), Muted, TextAnchor.MiddleCenter));

    // The header keeps its height; the details below it take what they need while unfolded. The lord's level is the
    // thumbnail's own badge.
    private static void Entry(ObjectBuilder b) => b
        .With<WatchtowerEntry>()
        .Size(RowWidth, HeaderHeight).ColumnLayout(spacing: 4f).FitContent()
        .Element("sys_header", h => h.Layout(preferredWidth: RowWidth, preferredHeight: HeaderHeight).With<Image>(i => i.Color = UiLook.Header)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WatchtowerEntry.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(12f, -12f))
            .Label(WatchtowerEntry.UserNameText, string.Empty, t => Place(t, 136f, 10f, 360f, 32f), Gold, TextAnchor.MiddleLeft)
            .Label(WatchtowerEntry.StateText, string.Empty, t => Place(t, 136f, 44f, 260f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .Image(WatchtowerEntry.TargetBackground, build: g => Place(g, 400f, 44f, 8f, 30f).With<Image>(Passive), color: UiLook.Decrease)
            .Image(WatchtowerEntry.TroopHelpBackground, build: g => Place(g, 400f, 44f, 8f, 30f).With<Image>(Passive).Inactive(), color: UiLook.Increase)
            .Image(WatchtowerEntry.ResourceHelpBackground, build: g => Place(g, 400f, 44f, 8f, 30f).With<Image>(Passive).Inactive(), color: UiLook.Primary)
            .Label(WatchtowerEntry.TargetText, string.Empty, t => Place(t, 414f, 44f, 220f, 30f), Muted, TextAnchor.MiddleLeft)
            .Label(WatchtowerEntry.DestinationText, string.Empty, t => Place(t, 640f, 44f, 150f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WatchtowerEntry.CoordinateLink).Anchor(TopLeft).Pivot(TopLeft).Position(790f, -40f))
            .FillBar(WatchtowerEntry.FillBar, WatchtowerEntry.RemainTimeText, 136f, 88f, 560f, UiLook.Decrease)
            .Element(WatchtowerEntry.RallyArea, a => Place(a, 710f, 88f, 120f, 32f).Inactive()
                .Label("sys_rally_caption", "$str_common_action_rally", t => Place(t, 0f, 0f, 70f, 32f), Muted, TextAnchor.MiddleLeft)
                .Label(WatchtowerEntry.RallyCountText, string.Empty, t => Place(t, 70f, 0f, 50f, 32f), Gold, TextAnchor.MiddleLeft))
            .Toggle(WatchtowerEntry.IgnoreToggle, "$str_ui_watchtower_mute", t => Place(t, 840f, 84f, 120f, 40f), UiLook.Style with { FontSize = UiLook.SmallSize }, boxSize: 24f)
            .Image(WatchtowerEntry.RejectButton, build: g => Place(g, 964f, 94f, 20f, 20f).With<Image>(Passive), color: UiLook.Decrease)
            .Toggle(WatchtowerEntry.EntryToggle, string.Empty, t => Place(t, RowWidth - 52f, 84f, 40f, 40f), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
            .Label(WatchtowerEntry.OpenArrow, "v", t => Place(t, RowWidth - 52f, 84f, 40f, 40f).With<TextLabel>(l => l.RaycastTarget = false), Gold, TextAnchor.MiddleCenter)
            .Label(WatchtowerEntry.CloseArrow, "^", t => Place(t, RowWidth - 52f, 84f, 40f, 40f).With<TextLabel>(l => l.RaycastTarget = false).Inactive(), Gold, TextAnchor.MiddleCenter))
        .Column(WatchtowerEntry.ExpandInfo, c => c.Layout(preferredWidth: RowWidth).FitContent().Inactive(), spacing: 4f);

    /// <summary>
    /// The parts are stacked by hand in a fixed 600: the aide covers span 84 to 214, the troop text
    /// 276 to 310, the imprecision note 312 to 342 and the list 346 to 596. Making one taller means
    /// moving those below it and raising the height in both Size and Layout. The aide covers follow
    /// the hero set in the build, so they lie over it.
    /// </summary>
    private static void TroopBlock(ObjectBuilder b) => b
        .With<WatchtowerTroopInfoEntry>()
        .Size(RowWidth, 600f).Layout(preferredWidth: RowWidth, preferredHeight: 600f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Template(BlockTemplates.Path<BaseGuardianInfo>(), g => g.Named(WatchtowerTroopInfoEntry.GuardianInfo).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -UiLook.Padding))
        .Template(BlockTemplates.Path<BaseHeroSet>(), h => h.Named(TroopInfoEntry.HeroSet).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -84f))
        .UnknownAide(WatchtowerTroopInfoEntry.Aide1NoneArea, 142f)
        .UnknownAide(WatchtowerTroopInfoEntry.Aide2NoneArea, 258f)
        .Label(TroopInfoEntry.TroopInfoText, string.Empty, t => Place(t, 12f, 276f, RowWidth - 24f, 34f), Gold, TextAnchor.MiddleLeft)
        .Element(TroopInfoEntry.NotPreciseArea, a => Place(a, 12f, 312f, RowWidth - 24f, 30f).Inactive()
            .Label(TroopInfoEntry.NotPreciseText, string.Empty, t => t.Stretch(), Muted, TextAnchor.MiddleLeft))
        .Element(TroopInfoEntry.TroopListArea, a => Place(a, 0f, 346f, RowWidth, 250f)
            .Column(TroopInfoEntry.TroopList, c => c.Stretch(), spacing: 4f));

    /// <summary>
    /// Same height as a row's header, with the name from 20 to 56 and the coordinate link from 64
    /// down, both to the right of the thumbnail.
    /// </summary>
    private static void JoinerProfile(ObjectBuilder b) => b
        .With<WatchtowerRallyJoinerProfile>()
        .Size(RowWidth, 136f).Layout(preferredWidth: RowWidth, preferredHeight: 136f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WatchtowerRallyJoinerProfile.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(12f, -12f))
        .Label(WatchtowerRallyJoinerProfile.NameText, string.Empty, t => Place(t, 136f, 20f, 500f, 36f), Gold, TextAnchor.MiddleLeft)
        .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WatchtowerRallyJoinerProfile.CoordinateLink).Anchor(TopLeft).Pivot(TopLeft).Position(136f, -64f));

    private static void Load(ObjectBuilder b)
    {
        b.With<TransportInfoEntry>()
            .Size(RowWidth, 80f).Layout(preferredWidth: RowWidth, preferredHeight: 80f)
            .With<Image>(i => i.Color = UiLook.Panel);
        // In the order of TransportInfoEntry.Loads, since the loop pairs the two by index; a load
        // without a caption here would throw when the block is built.
        string[] captions = ["$str_point_food", "$str_point_wood", "$str_point_stone", "$str_point_iron"];
        for (var i = 0; i < TransportInfoEntry.Loads.Length; i++)
        {
            // Columns are 256 apart and 240 wide, at 12, 268, 524 and 780; the last ends at 1020,
            // inside the row's 1040. Declared inside the loop, x is a new variable each time
            // round, so each label's callback keeps its own column.
            var x = 12f + (i * 256f);
            // The caption stands above its amount, which reads "0" until TransportInfoEntry has a
            // record to draw from.
            b.Label("sys_caption_" + i, captions[i], t => Place(t, x, 8f, 240f, 30f), Muted, TextAnchor.MiddleLeft)
                .Label(TransportInfoEntry.Loads[i].Text, "0", t => Place(t, x, 40f, 240f, 32f), Gold, TextAnchor.MiddleLeft);
        }
    }

    // Covers an aide's slot of the hero set while the tower cannot tell who it is.
    private static ObjectBuilder UnknownAide(this ObjectBuilder b, string name, float x) => b
        .Image(name, build: i => Place(i, x, 84f, 110f, 130f).With<Image>(Passive).Inactive()
            .Label(name + "_mark", "?", t => t.Stretch(), UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter), color: UiLook.Header);

    /// <summary>
    /// Takes y as a distance down from the parent's top left corner and negates it, as the layout's
    /// y points up: a y of 44 becomes -44. Calls therefore pass positive numbers, unlike a direct
    /// Position.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>
    /// For images that are only decoration or a cover: presses go through to whatever lies beneath.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
