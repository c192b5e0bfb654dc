/*
 * Registers six object templates: the popup window, the card and cost line it is filled with, the
 * effect line, and an older card and effect line of simpler make. Each is stored under a path, and
 * its builder lays out named children whose names come from the constants of the class that drives
 * them, so template and class must agree on those names. Window and Card are the large builders,
 * while EffectLine and Action hold the layout that several templates or buttons share. Marks,
 * locks, action buttons and the information area start inactive and stay hidden until something
 * activates them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The build list of an empty movable building slot: one card per kind side by side, the selected kind's
/// information under them.
/// </summary>
[TemplateSet]
public static class MovableBuildingPopupTemplates
{
    /// <summary>
    /// Labels both the active and the greyed build button, so the two read the same and differ only
    /// in colour.
    /// </summary>
    public const string BuildKey = "$str_ui_movable_build";
    /// <summary>
    /// Shared by the active and the greyed move button, as BuildKey is by the build pair.
    /// </summary>
    public const string MoveKey = "$str_ui_movable_build_move";
    public const string TitleKey = "$str_ui_movable_build_title";

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/movable_building_popup";
    /// <summary>
    /// The row paths are built from class names through nameof, so renaming one of these classes
    /// also changes the path its template is registered under. The spelling of the name, as in
    /// MovableBuildingReseourceEntry, is part of the path.
    /// </summary>
    public static readonly string EntryPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(MovableBuildingEntryNew));
    public static readonly string CostLinePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(MovableBuildingReseourceEntry));
    public static readonly string EffectLinePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(MovableBuildingEffectEntryNew));
    public static readonly string OlderEntryPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(MovableBuildingEntry));
    public static readonly string OlderEffectLinePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(MovableBuildingEffectEntry));

    // Within the smallest screen, so a press outside the panel is possible.
    private static readonly Vector2 WindowSize = new(1240f, 680f);
    /// <summary>
    /// Also sets the height of the scroll view in Window, whose lower edge lies CardSize.Y under
    /// its upper one; a taller card makes the view grow down towards the information area.
    /// </summary>
    private static readonly Vector2 CardSize = new(190f, 410f);
    /// <summary>
    /// Used as anchor and pivot together, so a position's y counts from the parent's top edge to
    /// the element's own top edge, and negative values go down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// The counterpart for the bottom edge: a positive y lifts the element above it.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register()
    {
        // The card row hangs under the header and the information area stands on the bottom edge,
        // reaching up to 150. Both are inset by UiLook.Gap at the sides, so they follow the
        // window's width, but their heights do not follow its height.
        TemplateRegistry.Register(WindowPath, Window);
        // Card parts are placed by fixed offsets from the top: the picture fills 10 to 120, the
        // name 124 to 158, the count 158 to 186, the time 188 to 216 and the costs 220 to 340. The
        // lock cover spans 196 to 346, so it hides the costs and part of the time line. Moving one
        // part means checking its neighbours.
        TemplateRegistry.Register(EntryPath, Card);
        // The icon takes x 20 to 44 and the text starts at 50, which leaves 6 between them. Four
        // lines of 26 use 104 of the 120 the card's resource list has, before any spacing.
        TemplateRegistry.Register(CostLinePath, static b => b.With<MovableBuildingReseourceEntry>().Size(180f, 26f).Layout(180f, 26f)
            .PlaceholderImage(MovableBuildingReseourceEntry.ResourceImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(24f, 24f).Position(20f, 0f), textSize: 6f)
            .Label(MovableBuildingReseourceEntry.CountText, string.Empty, t => t.Anchors(new Vector2(0f, 0f), Vector2.One).Offsets(new Vector2(50f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft));
        TemplateRegistry.Register(EffectLinePath, static b => EffectLine<MovableBuildingEffectEntryNew>(b, MovableBuildingEffectEntryNew.EffectNameText, MovableBuildingEffectEntryNew.CurrentEffectValueText));
        // Adds the next level's value in the last fifth of the width, which EffectLine leaves
        // empty.
        TemplateRegistry.Register(OlderEffectLinePath, static b => EffectLine<MovableBuildingEffectEntry>(b, MovableBuildingEffectEntry.EffectNameText, MovableBuildingEffectEntry.CurrentEffectValueText)
            .Label(MovableBuildingEffectEntry.NextEffectValueText, string.Empty, t => t.Anchors(new Vector2(0.8f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
        // In the 150 high card the picture takes 8 to 98 from the top and the name 112 to 142. The
        // lock cover is added last, so it lies over both, and its lock picture sits exactly where
        // the building's picture is.
        TemplateRegistry.Register(OlderEntryPath, static b => b.With<MovableBuildingEntry>().Size(150f, 150f).Layout(150f, 150f)
            .Button(MovableBuildingEntry.IconButton, string.Empty, g => g.Stretch(), UiLook.Style with { Control = UiLook.Header })
            .PlaceholderImage(MovableBuildingEntry.BuildingImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(120f, 90f).Position(0f, -8f), textSize: 8f)
            .Label(MovableBuildingEntry.NameText, string.Empty, t => t.Anchor(Bottom).Pivot(Bottom).Size(140f, 30f).Position(0f, 8f), UiLook.Style, TextAnchor.MiddleCenter)
            .Element(MovableBuildingEntry.ActiveMark, s => s.Stretch().Inactive().With<Image>(i => i.Color = UiLook.Edge with { A = 0.35f }))
            .Element(MovableBuildingEntry.IconLock, l => l.Stretch().Inactive().With<Image>(i => i.Color = UiLook.Panel with { A = 0.9f })
                .PlaceholderImage(MovableBuildingEntry.LockImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(120f, 90f).Position(0f, -8f), textSize: 8f)));
    }

    /// <summary>
    /// Builds the part both effect lines share, with T as the behaviour put on the line. The name
    /// gets the left 60 percent and the value the next 20, so a 560 wide line splits into 336 and
    /// 112 and leaves 112 free on the right.
    /// </summary>
    private static ObjectBuilder EffectLine<T>(ObjectBuilder b, string name, string value)
        where T : SubUiBehaviour => b.With<T>().Size(560f, 26f).Layout(560f, 26f)
        .Label(name, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(value, string.Empty, t => t.Anchors(new Vector2(0.6f, 0f), new Vector2(0.8f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight);

    // A press on the dimmed backdrop, outside the panel and its cards, closes the list; a press the panel takes does not.
    private static void Window(ObjectBuilder b) => b.Stretch()
        .Button("out_button", string.Empty, o => o.Stretch(), UiLook.Style with { Control = UiLook.Backdrop })
        .FramedPanel("sys_frame", WindowSize, p => p
        .HeaderBand("sys_title_txt", TitleKey)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element(MovableBuildingPopup.ScrollView, view => view
            .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(Top).Offsets(new Vector2(UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap - CardSize.Y), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap))
            .With<ScrollView>(static v =>
            {
                // The view is exactly one card high, so the cards move only sideways.
                v.Vertical = false;
                // The view is its own viewport, so the visible part is the rectangle set by the
                // offsets above.
                v.Viewport = v.SceneObject.GetComponent<RectTransform>();
                v.Content = v.SceneObject.Find(MovableBuildingPopup.BuildingList)?.GetComponent<RectTransform>();
            })
            .Row(MovableBuildingPopup.BuildingList, list => list.Stretch()
                .RowLayout(UiLook.Gap / 2f, adjust: g =>
                {
                    // Centres the row when the cards do not fill the width.
                    g.ChildAlignment = TextAnchor.UpperCenter;
                    // Spare width is not shared out among the cards; otherwise a few cards would
                    // be spread apart.
                    g.ChildForceExpandWidth = false;
                    // Cards keep their own width of 190. Seven of them need 1330 before spacing,
                    // more than the 1240 wide window.
                    g.ChildControlWidth = false;
                })))
        .Element(MovableBuildingPopup.BuildingInfo, info => info
            .Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(Bottom).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, 150f)).Inactive()
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(MovableBuildingPopup.DescriptionText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Gap, 8f), new Vector2(-8f, -8f)), UiLook.Style, TextAnchor.UpperLeft)
            .Column(MovableBuildingPopup.EffectList, list => list.Anchors(new Vector2(0.5f, 0f), Vector2.One).Offsets(new Vector2(8f, 8f), new Vector2(-UiLook.Gap, -8f)))));

    // The card's background is its select button; the labels and the one shown action stand over it, and the quest
    // guide's marks over all: around the card until it is selected, then around its action.
    private static void Card(ObjectBuilder b) => b.With<MovableBuildingEntryNew>().Size(CardSize.X, CardSize.Y).Layout(CardSize.X, CardSize.Y)
        .Button(MovableBuildingEntryNew.BackgroundButton, string.Empty, g => g.Stretch(), UiLook.Style with { Control = UiLook.Header })
        .Element(MovableBuildingEntryNew.SelectImage, s => s.Stretch().Offsets(new Vector2(-4f, -4f), new Vector2(4f, 4f)).Inactive().With<Image>(i => i.Color = UiLook.Edge with { A = 0.35f }))
        .PlaceholderImage(MovableBuildingEntryNew.BuildingImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(150f, 110f).Position(0f, -10f), textSize: 8f)
        .Label(MovableBuildingEntryNew.NameText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(180f, 34f).Position(0f, -124f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(MovableBuildingEntryNew.CountText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(180f, 28f).Position(0f, -158f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(MovableBuildingEntryNew.TimeText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(180f, 28f).Position(0f, -188f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Column(MovableBuildingEntryNew.ResourceList, list => list.Anchor(Top).Pivot(Top).Size(180f, 120f).Position(0f, -220f))
        .Element(MovableBuildingEntryNew.Lock, l => l.Anchor(Top).Pivot(Top).Size(180f, 150f).Position(0f, -196f).Inactive().With<Image>(i => i.Color = UiLook.Panel with { A = 0.9f })
            .Label(MovableBuildingEntryNew.LockText, string.Empty, t => t.Stretch(6f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter))
        .ActionButton(MovableBuildingEntryNew.BuildButton, "sys_build_txt", BuildKey, UiLook.PrimaryButton, 170f, Action)
        .ActionButton(MovableBuildingEntryNew.FreeBuildButton, "sys_free_build_txt", "$str_ui_free", UiLook.PrimaryButton, 170f, Action)
        .ActionButton(MovableBuildingEntryNew.BuildUnactiveButton, "sys_build_unactive_txt", BuildKey, UiLook.Style with { Control = UiLook.Placeholder, Text = UiLook.MutedText }, 170f, Action)
        .ActionButton(MovableBuildingEntryNew.MoveButton, "sys_move_txt", MoveKey, UiLook.SecondaryButton, 170f, Action)
        .ActionButton(MovableBuildingEntryNew.MoveUnactiveButton, "sys_move_unactive_txt", MoveKey, UiLook.Style with { Control = UiLook.Placeholder, Text = UiLook.MutedText }, 170f, Action)
        .GuideMark(MovableBuildingEntryNew.QuestGuideInBox)
        .Element("sys_quest_guide_button_area", a => a.Anchor(Bottom).Pivot(Bottom).Size(170f, UiLook.ButtonHeight).Position(0f, 12f)
            .GuideMark(MovableBuildingEntryNew.QuestGuideInButton));

    /// <summary>
    /// Puts the five action buttons of a card on the same spot and starts them all hidden, so
    /// whoever fills the card has to activate one and hide the one before. The quest guide's button
    /// area repeats this position and the width of 170; change them together.
    /// </summary>
    private static void Action(ObjectBuilder button) => button.Anchor(Bottom).Pivot(Bottom).Position(0f, 12f).Inactive();
}
