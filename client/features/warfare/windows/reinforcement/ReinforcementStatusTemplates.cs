/*
 * Builds the object trees of the castle reinforcement window and of two list rows in code and
 * enters them in TemplateRegistry. Register files each builder under a path ending in the prefab
 * name of the class that drives the tree. Inside a tree, parts are named with constants of
 * ReinforcementStatus, ReinforcementSquadEntry and StationedInfoItem, which is how a class and its
 * tree agree on a part. Texts that depend on data start empty, and many parts that depend on a
 * state start inactive. The number runs in Place, Text and Action are left, top, width and height.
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
/// The reinforcement status of a castle: its lord and room over the list of reinforcing marches, each row followed by
/// its troop block (the troop block's template is the training ground's); and the row of a march stationed in an alliance building.
/// </summary>
[TemplateSet]
public static class ReinforcementStatusTemplates
{
    /// <summary>
    /// Width of a stationed row, and also the base from which the right-hand controls of a squad
    /// row are measured: changing it moves those controls through RightShift.
    /// </summary>
    private const float RowWidth = 940f;

    // A march's row is as wide as the troop block under it, whose tier rows hold four troop slots; the frame holds both.
    private const float SquadRowWidth = 1040f;
    /// <summary>
    /// Comes to 1040 - 940 = 100. Added to the left edge of the controls at the right end of a
    /// squad row, it keeps them at that end of the wider row: the toggle's 810 becomes 910, and
    /// with its width of 120 it ends at 1030, 10 short of the row's edge.
    /// </summary>
    private const float RightShift = SquadRowWidth - RowWidth;

    /// <summary>
    /// Serves as both anchor and pivot. Y grows upwards from here, so a Position below the top edge
    /// is negative: -76 puts the thumbnail level with the texts placed at 76.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// The window is keyed by its full path under the popup layer, the rows by the list subfolder.
    /// The names come from WindowClass.Of, so a key follows its class instead of a second copy of
    /// the name.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(ReinforcementStatus)).PrefabName, Window);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(ReinforcementSquadEntry)).PrefabName, SquadRow);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(StationedInfoItem)).PrefabName, StationedRow);
    }

    /// <summary>
    /// The panel is 1040 + 60 = 1100 wide, which leaves the squad rows a margin for the content
    /// gaps. The castle summary ends at 142 + 32 = 174 with the support count, and the list area
    /// starts 190 below the top, so a taller summary needs that offset raised too. The slider only
    /// displays a value, hence it is not interactable and has no handle.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(SquadRowWidth + 60f, 680f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_reinforcement_status")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(ReinforcementStatus.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(24f, -76f))
        .Text(ReinforcementStatus.UserNameText, string.Empty, 120f, 76f, 400f, 36f, Gold)
        .Text(ReinforcementStatus.LevelText, string.Empty, 530f, 76f, 80f, 36f, Muted)
        .Slider(ReinforcementStatus.Slider, s => s.Place(120f, 124f, 400f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Text(ReinforcementStatus.SupportCountText, string.Empty, 120f, 142f, 400f, 32f, UiLook.Style)
        .Action(ReinforcementStatus.SupportButton, "$str_ui_common_support", UiLook.PrimaryButton, 560f, 90f, 200f, 52f, inactive: true)
        .Action(ReinforcementStatus.GoToCastleButton, "$str_ui_go_to_castle", UiLook.SecondaryButton, 770f, 90f, 200f, 52f)
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -190f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // The lookup uses the scroll view's own child names, so it has to come before the
                // rename on the next line; a different path would give null and fail there.
                var content = s.Object.Find("Viewport/Content")!;
                // Rows are added to a list by name, so the scroll content itself takes the list's
                // name.
                content.Name = ReinforcementStatus.SquadList;
                // The group lets one row's toggle be on at a time. Allowing switch-off lets the
                // player close the open row without opening another.
                content.AddComponent<ToggleGroup>().AllowSwitchOff = true;
            }, spacing: 6f)));

    /// <summary>
    /// Some parts share a place because they stand for different states: the gauge and the arrival
    /// notice both start at 300, 40, and the two arrows both lie at 1000, 30. Of each pair, one
    /// starts inactive. The arrows lie over the right end of the toggle (910 to 1030) and take no
    /// raycasts, so a click on them still reaches it. Moving the toggle means moving the detail
    /// text and both arrows with it.
    /// </summary>
    private static void SquadRow(ObjectBuilder b) => b
        .With<ReinforcementSquadEntry>()
        .Size(SquadRowWidth, 110f).Layout(preferredWidth: SquadRowWidth, preferredHeight: 110f).With<Image>(i => i.Color = UiLook.Header)
        .Image(ReinforcementSquadEntry.MyUserBackground, build: g => g.Place(0f, 0f, 6f, 110f).With<Image>(JobWindowLayout.Passive).Inactive(), color: UiLook.Primary)
        .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(ReinforcementSquadEntry.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(12f, -12f))
        .Text(ReinforcementSquadEntry.UserNameText, string.Empty, 100f, 8f, 300f, 34f, Gold)
        .Text(ReinforcementSquadEntry.LevelText, string.Empty, 400f, 8f, 60f, 34f, Muted)
        .Text(ReinforcementSquadEntry.StatusText, string.Empty, 100f, 40f, 200f, 30f, UiLook.Style)
        .Element(ReinforcementSquadEntry.Gauge, g => g.Place(300f, 40f, 300f, 32f).Inactive()
            .FillBar(ReinforcementSquadEntry.FillBar, ReinforcementSquadEntry.RemainTimeText, 0f, 0f, 300f, UiLook.Increase))
        .Text(ReinforcementSquadEntry.ArrivedNoticeText, string.Empty, 300f, 40f, 300f, 30f, Muted)
        .Text(ReinforcementSquadEntry.QuantityText, string.Empty, 100f, 74f, 300f, 30f, UiLook.Style)
        .Text(ReinforcementSquadEntry.DeadQuantityText, "0", 400f, 74f, 100f, 30f, Muted, inactive: true)
        .Picture(ReinforcementSquadEntry.GuardianIcon, 510f, 74f, 30f, 30f)
        .ActionButton(ReinforcementSquadEntry.ReturnButton, ReinforcementSquadEntry.ReturnText, "$str_ui_focus_btn_callback", UiLook.SecondaryButton, 180f, x => x.Place(620f + RightShift, 30f, 180f, 48f).Inactive())
        .Toggle(ReinforcementSquadEntry.EntryToggle, string.Empty, t => t.Place(810f + RightShift, 30f, 120f, 48f), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f, grouped: true)
        .Text(ReinforcementSquadEntry.DetailText, "$str_ui_detail_view", 810f + RightShift, 30f, 90f, 48f, Muted)
        .Label(ReinforcementSquadEntry.OpenArrow, "v", t => t.Place(900f + RightShift, 30f, 30f, 48f).With<TextLabel>(l => l.RaycastTarget = false), Gold, TextAnchor.MiddleCenter)
        .Label(ReinforcementSquadEntry.CloseArrow, "^", t => t.Place(900f + RightShift, 30f, 30f, 48f).With<TextLabel>(l => l.RaycastTarget = false).Inactive(), Gold, TextAnchor.MiddleCenter);

    /// <summary>
    /// The item button covers the whole row and is added before the other parts, so that they lie
    /// over it and the two smaller buttons keep their own clicks. Those buttons end at 800 + 130 =
    /// 930, inside the 940 of the row. Leader mark, stationed mark and both buttons start inactive,
    /// so a freshly built row offers no order until one is switched on.
    /// </summary>
    private static void StationedRow(ObjectBuilder b) => b
        .With<StationedInfoItem>()
        .Size(RowWidth, 110f).Layout(preferredWidth: RowWidth, preferredHeight: 110f).With<Image>(i => i.Color = UiLook.Header)
        .Action(StationedInfoItem.ItemButton, string.Empty, UiLook.SecondaryButton, 0f, 0f, RowWidth, 110f)
        .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(StationedInfoItem.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(12f, -12f))
        .Text(StationedInfoItem.LeaderMark, "$str_ui_leader", 100f, 8f, 80f, 30f, Gold, inactive: true)
        .Text(StationedInfoItem.UserNameText, string.Empty, 190f, 8f, 300f, 30f, Gold)
        .Text(StationedInfoItem.StateText, string.Empty, 100f, 40f, 200f, 30f, UiLook.Style)
        .Text(StationedInfoItem.StationedMark, "v", 300f, 40f, 30f, 30f, Gold, inactive: true)
        .Element(StationedInfoItem.Slider, g => g.Place(340f, 40f, 300f, 32f)
            .FillBar(StationedInfoItem.FillImage, StationedInfoItem.TimeLeftText, 0f, 0f, 300f, UiLook.Increase))
        .Text(StationedInfoItem.TroopsText, string.Empty, 100f, 74f, 300f, 30f, UiLook.Style)
        .Picture(StationedInfoItem.GuardianImage, 410f, 74f, 30f, 30f)
        .Action(StationedInfoItem.ReturnButton, "$str_ui_focus_btn_callback", UiLook.SecondaryButton, 660f, 30f, 130f, 48f, inactive: true)
        .Action(StationedInfoItem.CommandButton, "$str_ui_lord_send_back", UiLook.SecondaryButton, 800f, 30f, 130f, 48f, inactive: true);
}
