/*
 * Builds the layouts of two war windows and their rows in code, and registers them under the paths
 * their classes resolve to. Register is the entry point: it pairs a path from Window or Row with a
 * builder method, which fills the ObjectBuilder it is given. March rows and building rally rows
 * share MainRow and are told apart by a flag. Element names are mostly constants of the window and
 * entry classes, so those constants tie a layout to its class. No live data is read here: texts
 * start empty or at a default, and many parts start inactive.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The war information window, the rally detail popup and their rows: a march's two sides over its timer, the rally's
/// lords in a row of slots with their counts and buttons, and a rally slot with its unfolding details.
/// </summary>
[TemplateSet]
public static class WarInfoTemplates
{
    /// <summary>
    /// Fits the 1100-wide panels with 30 to spare on either side, which is why the leader column is
    /// placed at x = 30.
    /// </summary>
    private const float RowWidth = 1040f;
    /// <summary>
    /// With a spacing of 4, ten slots take 10 * 64 + 9 * 4 = 676 of the 700-wide lord row; an
    /// eleventh would need 744.
    /// </summary>
    private const float SlotSize = 64f;

    /// <summary>
    /// Used as both anchor and pivot. The y axis points up from there, so going down takes a
    /// negative offset: Position(8f, -56f) lies 56 below the top edge, level with a Picture or Text
    /// given y = 56.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// Copied from UiLook.Style once, when the class is initialised; the shared style itself stays
    /// unchanged.
    /// </summary>
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        TemplateRegistry.Register(Window<AllianceWarInfo>(), WarWindow);
        TemplateRegistry.Register(Window<WarInfoRallyDetailPopup>(), DetailWindow);
        // The main rows need a lambda because MainRow takes a flag and does not attach the entry
        // component itself. LordSlot and DetailSlot attach theirs, so they are registered
        // directly.
        TemplateRegistry.Register(Row<WarInfoMainEntry>(), b => MainRow(b.With<WarInfoMainEntry>(), building: false));
        TemplateRegistry.Register(Row<WarInfoBuildingRallyMainEntry>(), b => MainRow(b.With<WarInfoBuildingRallyMainEntry>(), building: true));
        TemplateRegistry.Register(Row<WarInfoRallyLordSlotEntry>(), LordSlot);
        TemplateRegistry.Register(Row<WarInfoRallyDetailEntry>(), DetailSlot);
    }

    /// <summary>
    /// The path is made of the UI root, the popup layer and the prefab name declared for the window
    /// class. Moving a window to another layer would change its path, and this registration would
    /// no longer match it.
    /// </summary>
    private static string Window<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// No slash is inserted here, unlike in Window, so the subfolder constant has to bring its own
    /// separator.
    /// </summary>
    private static string Row<T>() => RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// The tab buttons end at 76 + 52 = 128 and the content starts 146 below the top, so a change
    /// to the button row must be carried into both -146 offsets: the scroll area's and that of the
    /// empty text, which covers the same region and starts hidden. Anchor and pivot of the close
    /// button are both the top right corner, which puts it 4 inside the frame.
    /// </summary>
    private static void WarWindow(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1100f, 660f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_alliance_war_info")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Action(AllianceWarInfo.WarButton, "$str_ui_alliance_war", UiLook.SecondaryButton, 24f, 76f, 200f, 52f)
        .Action(AllianceWarInfo.EventsButton, "$str_ui_alliance_events", UiLook.SecondaryButton, 240f, 76f, 200f, 52f)
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -146f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // Rows belong in the scroll view's inner content object, so that object gets the
                // list's name. The lookup relies on the "Viewport/Content" structure ScrollView
                // builds; if that path changed, Find's result would be null and this line would
                // throw.
                s.Object.Find("Viewport/Content")!.Name = AllianceWarInfo.RecordList;
            }, spacing: 8f))
        .Label(AllianceWarInfo.EmptyText, "$str_ui_alliance_war_empty", t => t.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -146f)).Inactive(), Muted, TextAnchor.MiddleCenter));

    // The leader's row stands above the scrolled slot rows.
    private static void DetailWindow(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1100f, 700f), p => p
        .HeaderBand(WarInfoRallyDetailPopup.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Column(WarInfoRallyDetailPopup.LeaderList, l => l.Place(30f, 76f, RowWidth, 300f))
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -386f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // Same renaming as in the war window, here for the slot list. The leader column
                // above ends at 76 + 300 = 376 and this area starts at 386, so the two heights
                // have to change together.
                s.Object.Find("Viewport/Content")!.Name = WarInfoRallyDetailPopup.SlotList;
            }, spacing: 6f)));

    // The sides and the timer on top; the rally's area below, shown for rallies only.
    private static void MainRow(ObjectBuilder b, bool building)
    {
        // The height of 300 is the 170 of the upper part plus the 130 of the rally area. The
        // hostile thumbnail and the hostile building image share the corner at (960, 56), so they
        // overlap if both are active.
        b.Size(RowWidth, 300f).Layout(preferredWidth: RowWidth, preferredHeight: 300f).With<Image>(i => i.Color = UiLook.Header)
            .Picture(WarInfoMainEntry.TitleTypeImage, 8f, 8f, 40f, 40f)
            .Picture(WarInfoEntry.RecordTypeIcon, 52f, 8f, 40f, 40f)
            .Text(WarInfoEntry.TimeStatusText, string.Empty, 100f, 8f, 300f, 40f, Gold)
            .FillBar(WarInfoEntry.FillBar, WarInfoEntry.RemainTimeText, 420f, 12f, 400f, UiLook.Decrease)
            .Action(WarInfoEntry.ShowDetailButton, "$str_ui_detail_view", UiLook.SecondaryButton, 840f, 4f, 190f, 48f, inactive: true)
            .Text(WarInfoEntry.FriendlyNameText, string.Empty, 96f, 60f, 380f, 36f, Gold)
            .Text(WarInfoEntry.HostileNameText, string.Empty, 560f, 60f, 380f, 36f, Gold)
            .Label("sys_versus", "VS", t => t.Place(480f, 70f, 80f, 40f), Gold, TextAnchor.MiddleCenter)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WarInfoEntry.HostileThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(960f, -56f))
            .Picture(WarInfoEntry.HostileBuildingImage, 960f, 56f, 72f, 72f)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WarInfoEntry.HostileCoordinate).Anchor(TopLeft).Pivot(TopLeft).Position(560f, -100f));
        // The variants differ mainly on the friendly side. Their element names come from different
        // entry classes, so the flag must agree with the component attached in Register.
        if (building)
        {
            // The mark ends at 8 + 72 = 80, which leaves 16 before the name at 96. BuildingImage
            // takes the same rectangle as the hostile building image placed above.
            b.Template(BlockTemplates.Path<BaseAllianceMark>(), t => t.Named(WarInfoBuildingRallyMainEntry.BaseMark).Anchor(TopLeft).Pivot(TopLeft).Position(8f, -56f).Size(72f, 72f))
                .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WarInfoBuildingRallyMainEntry.FriendlyCoordinate).Anchor(TopLeft).Pivot(TopLeft).Position(96f, -100f))
                .Picture(WarInfoBuildingRallyMainEntry.BuildingImage, 960f, 56f, 72f, 72f)
                .Text(WarInfoBuildingRallyMainEntry.GarrisonCountText, "0", 700f, 100f, 60f, 40f, Muted)
                .Row(WarInfoBuildingRallyMainEntry.GarrisonList, r => r.Place(760f, 140f, 270f, 40f), spacing: 4f);
        }
        else
        {
            // The size of the alliance mark the building rows show there, so that the name beside it stays clear.
            b.Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WarInfoMainEntry.FriendlyThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(8f, -56f).Size(80f, 80f))
                .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WarInfoMainEntry.FriendlyCoordinate).Anchor(TopLeft).Pivot(TopLeft).Position(96f, -100f))
                .Action(WarInfoMainEntry.ReinforceButton, "$str_ui_common_support", UiLook.PrimaryButton, 840f, 100f, 190f, 44f, inactive: true);
        }

        // Positions inside are relative to this area, so y = 0 is 170 down the row. Across, the
        // lord slots end at 708, the extra count starts at 712 and the button area spans 780 to
        // 1030. The allied and enemy areas share one rectangle, with the enemy one starting
        // hidden. The three buttons repeat every 44, ending at 128 of 130. In building rows the
        // extra count gets a placeholder name and stays in the layout, inactive, which keeps one
        // chain for both variants.
        b.Element(WarInfoEntry.RallyInfo, a => a.Place(0f, 170f, RowWidth, 130f).Inactive()
            .Text(WarInfoEntry.SlotCountText, string.Empty, 8f, 0f, 160f, 32f, UiLook.Style)
            .Text(WarInfoEntry.TroopCountText, string.Empty, 170f, 0f, 260f, 32f, UiLook.Style)
            .Row(WarInfoEntry.RallyUserList, r => r.Place(8f, 40f, 700f, SlotSize), spacing: 4f)
            .Text(building ? "sys_extra_unused" : WarInfoMainEntry.ExtraCount, string.Empty, 712f, 40f, 60f, SlotSize, Gold, inactive: true)
            .Element(WarInfoEntry.AlliedRallyArea, r => r.Place(780f, 0f, 250f, 130f)
                .Action(WarInfoEntry.DisperseButton, "$str_ui_alliance_assemble_disperse_btn", UiLook.SecondaryButton, 0f, 0f, 250f, 40f, inactive: true)
                .Action(WarInfoEntry.JoinButton, "$str_ui_rally_join", UiLook.PrimaryButton, 0f, 44f, 250f, 40f, inactive: true)
                .Action(WarInfoEntry.ReturnButton, "$str_ui_focus_btn_callback", UiLook.SecondaryButton, 0f, 88f, 250f, 40f, inactive: true))
            .Element(WarInfoEntry.EnemyRallyArea, r => r.Place(780f, 0f, 250f, 130f).Inactive()));
    }

    /// <summary>
    /// The occupied part and the empty button both stretch over the whole square, so a slot should
    /// show one of them at a time. The "and more" label is a child of the empty button and is
    /// visible only while that button is.
    /// </summary>
    private static void LordSlot(ObjectBuilder b) => b
        .With<WarInfoRallyLordSlotEntry>()
        .Size(SlotSize, SlotSize).Layout(SlotSize, SlotSize)
        .Element(WarInfoRallyLordSlotEntry.OccupiedSlot, o => o.Stretch()
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WarInfoRallyLordSlotEntry.Thumbnail).Stretch()))
        .Image(WarInfoRallyLordSlotEntry.EmptySlotButton, build: e => e.Stretch()
            .Label(WarInfoRallyLordSlotEntry.AndMoreText, string.Empty, t => t.Stretch().Inactive(), Gold, TextAnchor.MiddleCenter), color: UiLook.Panel);

    /// <summary>
    /// The row is a column fitted to its content: 110 when folded, 110 + 4 + 420 = 534 once the
    /// detail area is active. The empty and lord areas share one rectangle, as do roughly the
    /// arrived text and the coming bar; in both pairs one starts hidden. The arrows lie over the
    /// toggle with raycasts off, so that clicks reach it. At the start "v" shows and "^" is hidden,
    /// matching the hidden detail area.
    /// </summary>
    private static void DetailSlot(ObjectBuilder b) => b
        .With<WarInfoRallyDetailEntry>()
        .Size(RowWidth, 110f).ColumnLayout(spacing: 4f).FitContent()
        .Element("sys_slot_header", h => h.Layout(preferredWidth: RowWidth, preferredHeight: 110f).With<Image>(i => i.Color = UiLook.Header)
            .Text(WarInfoRallyDetailEntry.SlotIndexText, string.Empty, 8f, 35f, 40f, 40f, Gold, centred: true)
            .Element(WarInfoRallyDetailEntry.EmptyArea, e => e.Place(56f, 8f, 976f, 94f).Inactive()
                .Text("sys_empty_txt", "$str_ui_rally_empty_slot", 0f, 27f, 600f, 40f, Muted)
                .Action(WarInfoRallyDetailEntry.JoinButton, "$str_ui_rally_join", UiLook.PrimaryButton, 760f, 25f, 210f, 44f, inactive: true))
            .Element(WarInfoRallyDetailEntry.LordArea, a => a.Place(56f, 8f, 976f, 94f)
                .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(WarInfoRallyDetailEntry.Thumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(0f, -8f))
                .Text(WarInfoRallyDetailEntry.LordNameText, string.Empty, 96f, 0f, 300f, 34f, Gold)
                .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(WarInfoRallyDetailEntry.CoordinateLink).Anchor(TopLeft).Pivot(TopLeft).Position(96f, -44f))
                .Text(WarInfoRallyDetailEntry.TroopCountLabel, "$str_common_entity_army", 400f, 0f, 120f, 34f, Muted)
                .Text(WarInfoRallyDetailEntry.TotalTroopCountText, "0", 520f, 0f, 120f, 34f, UiLook.Style)
                .Picture(WarInfoRallyDetailEntry.GuardianMark, 640f, 2f, 30f, 30f)
                .Text(WarInfoRallyDetailEntry.ArrivedText, string.Empty, 400f, 44f, 240f, 34f, Muted)
                .Element(WarInfoRallyDetailEntry.ComingFill, f => f.Place(400f, 40f, 260f, 40f).Inactive()
                    .FillBar(WarInfoRallyDetailEntry.FillBar, WarInfoRallyDetailEntry.ComingTimeText, 0f, 4f, 260f, UiLook.Increase))
                // The price stands under its button and goes with it: the leader's own row offers no speed-up.
                .ActionButton(WarInfoRallyDetailEntry.AccelerationButton, WarInfoRallyDetailEntry.AccelerationButton + "_txt", "$str_ui_speed_up", UiLook.PrimaryButton, 140f, button => button
                    .Place(680f, 0f, 140f, 44f).Inactive()
                    .Text(WarInfoRallyDetailEntry.AccelerationCostLabel, string.Empty, 0f, 48f, 140f, 34f, UiLook.Style))
                .Action(WarInfoRallyDetailEntry.KickButton, "$str_ui_rally_kick", UiLook.SecondaryButton, 826f, 0f, 100f, 44f, inactive: true)
                .Toggle(WarInfoRallyDetailEntry.MoreInfoToggle, string.Empty, t => t.Place(930f, 25f, 44f, 44f), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
                .Label(WarInfoRallyDetailEntry.OpenArrow, "^", t => t.Place(930f, 25f, 44f, 44f).With<TextLabel>(l => l.RaycastTarget = false).Inactive(), Gold, TextAnchor.MiddleCenter)
                .Label(WarInfoRallyDetailEntry.CloseArrow, "v", t => t.Place(930f, 25f, 44f, 44f).With<TextLabel>(l => l.RaycastTarget = false), Gold, TextAnchor.MiddleCenter)))
        .Element(WarInfoRallyDetailEntry.DetailArea, d => d.Layout(preferredWidth: RowWidth, preferredHeight: 420f).With<Image>(i => i.Color = UiLook.Panel).Inactive()
            .Template(BlockTemplates.Path<BaseGuardianInfo>(), g => g.Named(WarInfoRallyDetailEntry.GuardianInfo).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -UiLook.Padding))
            .Template(BlockTemplates.Path<BaseHeroSet>(), h => h.Named(WarInfoRallyDetailEntry.HeroSet).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -84f))
            .Column(WarInfoRallyDetailEntry.TroopList, c => c.Place(12f, 250f, RowWidth - 24f, 160f), spacing: 4f));
}
