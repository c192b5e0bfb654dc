/*
 * Builds the object trees of four alliance windows and two kinds of member row in code. Register
 * is the way in: it files a builder for each under the path made from its class's prefab name, and
 * the private methods are those builders. Elements take their names from constants of the window
 * and row classes, since those classes look their elements up by name, so a name has to stay the
 * same on both sides. Most positions go through Place, which counts from the parent's top left
 * corner downwards, and the list widths derive from ListWidth.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The member popup (a column of the actions on one member), another alliance's member list and the member rows.</summary>
[TemplateSet]
public static class AllianceMemberTemplates
{
    private const float ButtonWidth = 260f;
    /// <summary>
    /// Public because AllianceMemberPopup sizes its list from this height and ButtonGap: a button
    /// takes 52 + 4 = 56, so a viewer who may only send mail sees three buttons (profile, mail,
    /// close) in a list 168 tall.
    /// </summary>
    public const float ButtonHeight = 52f;
    /// <summary>
    /// Popup writes the same 4 as a literal in its heights and its column spacing, so the two have
    /// to change together or the resized list no longer fits its buttons.
    /// </summary>
    public const float ButtonGap = 4f;

    /// <summary>
    /// Listed in the order the column receives them. Profile and close are the two entries
    /// AllianceMemberPopup.SyncPopupButton leaves switched on, which is the 2 its count starts
    /// from; an entry added here has to be counted there as well, or the list comes out too short.
    /// </summary>
    private static readonly (string Name, string Text)[] Buttons =
    [
        (AllianceMemberPopup.InfoButton, "$str_ui_alliance_member_info"),
        (AllianceMemberPopup.MailButton, "$str_ui_alliance_member_mail"),
        (AllianceMemberPopup.ReinforceButton, "$str_ui_alliance_member_reinforce"),
        (AllianceMemberPopup.AssistButton, "$str_ui_alliance_member_transport"),
        (AllianceMemberPopup.GradeButton, "$str_ui_alliance_member_grade"),
        (AllianceMemberPopup.KickButton, "$str_ui_alliance_member_kick_button"),
        (AllianceMemberPopup.PermitButton, "$str_ui_alliance_member_permit"),
        (AllianceMemberPopup.RejectButton, "$str_ui_alliance_member_reject"),
        (AllianceMemberPopup.CloseButton, "$str_ui_alliance_member_close"),
    ];

    /// <summary>
    /// Holds the 80 high picture with 8 above and 8 below it.
    /// </summary>
    public const float RowHeight = 96f;
    public const float RowSpacing = 4f;
    /// <summary>
    /// Width of a row. The leader panel and the scroll view are 24 wider, 884, and starting at 16
    /// they end at 900 inside the 920 wide frame.
    /// </summary>
    private const float ListWidth = 860f;

    /// <summary>
    /// Anchor and pivot of a parent's upper left corner; y runs upwards here, so 1 is the top edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Grades that get a group in another alliance's list, highest first. R0, the applicants, is
    /// left out, and so is R5, the leader, whom the panel above the list shows.
    /// </summary>
    private static readonly AllianceMemberGrade[] OtherGroups = [AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1];

    /// <summary>
    /// Hands over the builders as delegates under their paths. Both row classes share the layout in
    /// Row and differ here only in the component put on the root before it is laid out.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(PopupPath(typeof(AllianceMemberPopup)), Popup);
        TemplateRegistry.Register(PopupPath(typeof(AllianceMemberInfoElse)), OtherMembers);
        TemplateRegistry.Register(PopupPath(typeof(AllianceMemberGradeControlPopup)), GradeControl);
        TemplateRegistry.Register(PopupPath(typeof(AllianceMemberInfo)), OwnMembers);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceMemberEntry)).PrefabName, b => Row(b.With<AllianceMemberEntry>()));
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceHighMemberEntry)).PrefabName, b => Row(b.With<AllianceHighMemberEntry>()));
    }

    /// <summary>
    /// The popup layer is written into the path, so only a window of that layer can be filed
    /// through here.
    /// </summary>
    private static string PopupPath(Type window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(window).PrefabName;

    /// <summary>
    /// Takes y as a distance down from the parent's top and negates it, as the interface counts
    /// upwards. Place(16, 72, 200, 48) therefore covers 72 to 120 below the top, 8 short of the
    /// leader panel at 128.
    /// </summary>
    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>
    /// Stacked from the top: buttons at 72, the leader panel from 128 to 238, and the scroll view
    /// from 250 to 660 in a frame 680 high. A change to one height has to be carried into the
    /// offsets below it.
    /// </summary>
    private static void OtherMembers(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_members");
        // Anchor and pivot are both the upper right corner, so the negative offsets move the
        // button 4 inwards from each edge.
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        p.ActionButton(AllianceMemberInfoElse.AllianceButton, "sys_allience_txt", "$str_ui_alliance_info_title", UiLook.SecondaryButton, 200f, x => x.Place(16f, 72f, 200f, 48f));
        p.ActionButton(AllianceMemberInfoElse.InviteTab, "sys_invite_txt", "$str_ui_alliance_invite_tab", UiLook.SecondaryButton, 200f, x => x.Place(224f, 72f, 200f, 48f));
        // The button comes last so that it lies over the leader's picture, and its colour is fully
        // transparent so that the picture shows through while the button takes the press.
        p.Element("sys_leader_panel", l => l.Place(16f, 128f, ListWidth + 24f, 110f).With<Image>(static i => i.Color = UiLook.Header)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(AllianceMemberInfoElse.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(8f, -8f))
            .Text("sys_leader_caption", "$str_ui_alliance_leader", 120f, 8f, 200f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfoElse.MasterNameText, string.Empty, 120f, 40f, 360f, 36f, color: UiLook.Primary)
            .Text("sys_power_caption", "$str_ui_power", 500f, 8f, 160f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfoElse.MasterPowerText, string.Empty, 500f, 40f, 180f, 36f)
            .Text("sys_kill_caption", "$str_ui_kill_count", 690f, 8f, 160f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfoElse.MasterKillText, string.Empty, 690f, 40f, 160f, 36f)
            .Button(AllianceMemberInfoElse.MasterButton, string.Empty, x => x.Place(0f, 0f, 110f, 110f), UiLook.Style with { Control = new Engine.Graphics.Color(0f, 0f, 0f, 0f) }));
        p.ScrollView(AllianceMemberInfo.Scroll, content: c =>
        {
            foreach (var grade in OtherGroups)
            {
                // Caption key and element names are derived from the grade, so a grade added to
                // OtherGroups also needs a text under its number. The "-" and "+" marks occupy the
                // same spot and would overprint if both were shown.
                c.Toggle(AllianceMemberInfoElse.Tab(grade), "$str_ui_alliance_grade_r" + (int)grade, t => t.Layout(preferredHeight: 48f)
                    .Text(AllianceMemberInfoElse.CountText(grade), string.Empty, ListWidth - 200f, 8f, 120f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
                    .Text(AllianceMemberInfoElse.OnMark(grade), "-", ListWidth - 60f, 8f, 40f, 32f, color: UiLook.Primary)
                    .Text(AllianceMemberInfoElse.OffMark(grade), "+", ListWidth - 60f, 8f, 40f, 32f, color: UiLook.MutedText), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
                // Left empty here, directly below its own tab; the fixed width matches that of a
                // row.
                c.Column(AllianceMemberInfoElse.Group(grade), g => g.Layout(preferredWidth: ListWidth), spacing: RowSpacing);
            }
        }, build: s => s.Place(16f, 250f, ListWidth + 24f, 410f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f);
    });

    /// <summary>
    /// Follows the arrangement of OtherMembers in a frame 20 higher, with the scroll view 20 higher
    /// too. The four buttons stand 208 apart, 200 of width and 8 of gap, and the last ends at 840.
    /// </summary>
    private static void OwnMembers(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 700f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_members");
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // The dot starts inactive, so it stays dark until something switches it on; its size is
        // passed to ClearOfItsDot as well, and the two numbers must agree.
        p.ActionButton(AllianceMemberInfo.AllianceButton, "sys_allience_txt", "$str_ui_alliance_info_title", UiLook.SecondaryButton, 200f, x => ClearOfItsDot(x.Place(16f, 72f, 200f, 48f), "sys_allience_txt", 18f)
            .Image(AllianceMemberInfo.AllianceDot, build: d => d.Anchor(Vector2.One).Pivot(Vector2.One).Size(18f, 18f).Position(-4f, -4f).Inactive(), color: UiLook.Danger));
        // This dot is 28 wide instead of 18 because it carries a number, which leaves the caption
        // 200 - 2 * 32 = 136.
        p.ActionButton("sys_member_tab", "sys_member_tab_txt", "$str_ui_alliance_members", UiLook.PrimaryButton, 200f, x => ClearOfItsDot(x.Place(224f, 72f, 200f, 48f), "sys_member_tab_txt", 28f)
            .Image(AllianceMemberInfo.MemberDot, build: d => d.Anchor(Vector2.One).Pivot(Vector2.One).Size(28f, 28f).Position(-4f, -4f).Inactive()
                .Text(AllianceMemberInfo.MemberDotCount, string.Empty, 0f, 0f, 28f, 28f, UiLook.SmallSize, null, TextAnchor.MiddleCenter), color: UiLook.Danger));
        p.ActionButton(AllianceMemberInfo.ManageButton, "sys_manage_txt", "$str_ui_alliance_manage", UiLook.SecondaryButton, 200f, x => x.Place(432f, 72f, 200f, 48f));
        p.ActionButton(AllianceMemberInfo.InviteTab, "sys_invite_txt", "$str_ui_alliance_invite_tab", UiLook.SecondaryButton, 200f, x => x.Place(640f, 72f, 200f, 48f));
        // The online and offline pictures share one place and both start inactive, so neither
        // state is claimed before the window has set it. The transparent button is again added
        // last, over the leader's picture.
        p.Element("sys_leader_panel", l => l.Place(16f, 128f, ListWidth + 24f, 110f).With<Image>(static i => i.Color = UiLook.Header)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(AllianceMemberInfo.LordThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(8f, -8f))
            .Text(AllianceMemberInfo.LevelText, string.Empty, 8f, 78f, 100f, 28f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text("sys_leader_caption", "$str_ui_alliance_leader", 120f, 8f, 200f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfo.MasterNameText, string.Empty, 120f, 40f, 360f, 36f, color: UiLook.Primary)
            .Text("sys_power_caption", "$str_ui_power", 500f, 8f, 160f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfo.MasterPowerText, string.Empty, 500f, 40f, 180f, 36f)
            .Text("sys_kill_caption", "$str_ui_kill_count", 690f, 8f, 160f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceMemberInfo.MasterKillText, string.Empty, 690f, 40f, 160f, 36f)
            .Text(AllianceMemberInfo.MasterLastTimeText, string.Empty, 500f, 76f, 200f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .LoadedPicture(AllianceMemberInfo.MasterOnline, x => x.Place(ListWidth - 20f, 8f, 32f, 32f).Inactive(), path: AllianceMemberEntry.OnlinePicture)
            .LoadedPicture(AllianceMemberInfo.MasterOffline, x => x.Place(ListWidth - 20f, 8f, 32f, 32f).Inactive(), path: AllianceMemberEntry.OfflinePicture)
            .Button(AllianceMemberInfo.TouchButton, string.Empty, x => x.Place(0f, 0f, 110f, 110f), UiLook.Style with { Control = new Engine.Graphics.Color(0f, 0f, 0f, 0f) }));
        p.ScrollView(AllianceMemberInfo.Scroll, content: c =>
        {
            // Grades come from the window class, so the tabs built here and the names it derives
            // from a grade stay in step; R0 has a group in this list, unlike in OtherGroups.
            foreach (var grade in AllianceMemberInfo.Grades)
            {
                var caption = grade == AllianceMemberGrade.R0 ? "$str_ui_alliance_grade_r0" : "$str_ui_alliance_grade_r" + (int)grade;
                c.Toggle(AllianceMemberInfo.Tab(grade), caption, t => t.Layout(preferredHeight: 48f)
                    .Text(AllianceMemberInfo.CountText(grade), string.Empty, ListWidth - 200f, 8f, 120f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
                    .Text(AllianceMemberInfo.OpenedMark(grade), "-", ListWidth - 60f, 8f, 40f, 32f, color: UiLook.Primary)
                    .Text(AllianceMemberInfo.ClosedMark(grade), "+", ListWidth - 60f, 8f, 40f, 32f, color: UiLook.MutedText), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
                c.Column(AllianceMemberInfo.Group(grade), g => g.Layout(preferredWidth: ListWidth), spacing: RowSpacing);
            }
        }, build: s => s.Place(16f, 250f, ListWidth + 24f, 430f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f);
    });

    // A tab's caption keeps clear of the dot at its top right corner, inset alike on both sides so that it stays centred:
    // "Alliance Information" is read whole beside a lit dot.
    private static ObjectBuilder ClearOfItsDot(ObjectBuilder tab, string caption, float dot)
    {
        // The caption must already exist when this runs, which is why it is called from inside the
        // button's build step; a name that doesn't match ends in a null reference.
        var rect = tab.Object.Find(caption)!.GetComponent<RectTransform>()!;
        // Stretching comes first, because the offsets count as insets from the parent's edges only
        // once the anchors span it.
        rect.Stretch();
        rect.OffsetMin = new Vector2(dot + 4f, 0f);
        // Negative because the upper right corner is moved inwards. For a dot of 18 the inset is
        // 22 on each side, so a button 200 wide leaves the caption 156.
        rect.OffsetMax = new Vector2(-(dot + 4f), 0f);
        return tab;
    }

    private static void GradeControl(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(520f, 520f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_member_grade");
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        p.Column(AllianceMemberGradeControlPopup.RankArea, area =>
        {
            // With switching off disallowed, pressing the chosen grade again cannot leave the
            // group without a choice. The height allows 60 for each of five choices, a toggle of
            // 52 and a gap of 8; a sixth would need a higher area.
            area.Place(60f, 80f, 400f, 5 * 60f).With<ToggleGroup>(static g => g.AllowSwitchOff = false);
            foreach (var (name, grade) in AllianceMemberGradeControlPopup.Choices)
            {
                // R5 has a key of its own, while the other grades use their number.
                var key = grade == AllianceMemberGrade.R5 ? "$str_ui_alliance_grade_leader" : "$str_ui_alliance_grade_r" + (int)grade;
                area.Toggle(name, key, t => t.Layout(preferredHeight: 52f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
            }
        }, spacing: 8f);
        p.ActionButton(AllianceMemberGradeControlPopup.ConfirmButton, "sys_confirm_txt", "$str_ui_ok", UiLook.PrimaryButton, 240f, x => x.Place(140f, 420f, 240f, 64f));
    });

    /// <summary>
    /// The touch button fills the row and is added first, beneath the rest; the pictures above it
    /// ignore raycasts so that a press on them still reaches it. The "online" label is a child of
    /// the online picture, set 8 to its left, and so appears and disappears with it.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .Size(ListWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Button(AllianceMemberEntry.TouchButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Panel })
        .LoadedPicture(AllianceMemberEntry.ThumbnailImage, i => i.Place(8f, 8f, 80f, 80f).With<Image>(static img => img.RaycastTarget = false))
        .Text(AllianceMemberEntry.LevelText, string.Empty, 8f, 60f, 80f, 28f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .ClippedText(AllianceMemberEntry.NameText, 104f, 10f, 360f, 36f)
        .Text(AllianceMemberEntry.PowerText, string.Empty, 104f, 50f, 240f, 32f, UiLook.SmallSize)
        .Text(AllianceMemberEntry.LastTimeText, string.Empty, 560f, 30f, 200f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
        .LoadedPicture(AllianceMemberEntry.OnlineImage, x => x.Place(ListWidth - 44f, 32f, 32f, 32f).Inactive().With<Image>(static img => img.RaycastTarget = false)
            .Label("sys_online_txt", "$str_ui_user_online", l => l.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(160f, 32f).Position(-8f, 0f), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.Increase }, TextAnchor.MiddleRight), path: AllianceMemberEntry.OnlinePicture)
        .LoadedPicture(AllianceMemberEntry.OfflineImage, x => x.Place(ListWidth - 44f, 32f, 32f, 32f).Inactive().With<Image>(static img => img.RaycastTarget = false), path: AllianceMemberEntry.OfflinePicture);

    /// <summary>
    /// The pivot is the middle of the left edge because AllianceMemberPopup.Placement returns
    /// exactly that point; another pivot would shift the popup away from its anchor.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b
        .Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(ButtonWidth, Buttons.Length * (ButtonHeight + 4f))
        .Element(AllianceMemberPopup.ButtonList, c =>
        {
            // Starts at the height of all nine buttons, 9 * 56 = 504, until the popup cuts it to
            // those it shows. Forced expansion is off so that buttons keep their own height
            // instead of spreading over spare room.
            c.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(ButtonWidth, Buttons.Length * (ButtonHeight + 4f)).With<Image>(static i => i.Color = UiLook.Panel)
                .ColumnLayout(4f, adjust: static g => g.ChildForceExpandHeight = false);
            foreach (var (name, text) in Buttons)
            {
                // Kick and reject, the two that turn a person away, get the secondary look.
                var style = name == AllianceMemberPopup.KickButton || name == AllianceMemberPopup.RejectButton ? UiLook.SecondaryButton : UiLook.PrimaryButton;
                c.ActionButton(name, name + "_txt", text, style, ButtonWidth, x => x.Layout(preferredHeight: ButtonHeight));
            }
        });
}
