/*
 * Builds the object trees behind the chat's player menu, its two member windows, the member row
 * and the date row. Register ties each builder method to a path, and the tree is made from an
 * ObjectBuilder handed to that method. Both member windows go through ListWindow and differ only
 * in their action buttons and sections, given as tuples. Elements meet the window classes by name
 * alone: ChatMemberListPopup finds toggles, lists and closed marks by the names written here. Much
 * starts inactive, and the windows switch it on as sections open and rows are chosen.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The player menu (a column of choices standing at the tapped player), the two member windows (sections of member
/// rows that open by their headers, and the action panel beside them), the member row and the date separator row.
/// </summary>
[TemplateSet]
public static class ChatMemberTemplates
{
    /// <summary>
    /// The scroll and the action panel split this width: the scroll runs from 24 to 668 (24 + 620 +
    /// 24) and the panel from 692 to 976, which leaves 24 between them and 24 at the right edge.
    /// </summary>
    private static readonly Vector2 ListWindowSize = new(1000f, 680f);
    private const float SectionWidth = 620f;
    /// <summary>
    /// ChatMemberListPopup hands this height and the spacing below to its FaceRowSection objects,
    /// while the row template and the list column use the same constants. Keep them shared, or the
    /// rows laid out and the rows reckoned to be in view would differ.
    /// </summary>
    public const float RowHeight = 84f;
    public const float RowSpacing = 4f;
    private const float MenuWidth = 260f;
    private const float MenuButtonHeight = 56f;

    /// <summary>
    /// The order here is the order on screen, and the count sets the starting height of the menu.
    /// </summary>
    private static readonly (string Button, string Key)[] MenuButtons =
    [
        (ChatPopupMenu.ProfileButton, "$str_ui_chat_menu_profile"),
        (ChatPopupMenu.ChattingButton, "$str_ui_chat_menu_chatting"),
        (ChatPopupMenu.AddFriendButton, "$str_ui_chat_menu_add_friend"),
        (ChatPopupMenu.AvatarReportButton, "$str_ui_chat_menu_report"),
        (ChatPopupMenu.AcceptFriendButton, "$str_ui_chat_menu_accept_friend"),
        (ChatPopupMenu.RoomAddButton, "$str_ui_chat_menu_room_add"),
        (ChatPopupMenu.RejectFriendButton, "$str_ui_chat_menu_reject_friend"),
        (ChatPopupMenu.RemoveFriendButton, "$str_ui_chat_menu_remove_friend"),
        (ChatPopupMenu.BlockButton, "$str_ui_chat_menu_block"),
        (ChatPopupMenu.UnblockButton, "$str_ui_chat_menu_unblock"),
    ];

    /// <summary>
    /// Thirteen buttons of 52 with twelve gaps of 6 take 748, more than the panel's 572. Nine fit
    /// (516), so the window must not show them all at once.
    /// </summary>
    private static readonly (string Button, string Key)[] AdministrationButtons =
    [
        (ChatMemberListPopup.ViewProfileButton, "$str_ui_chat_menu_profile"),
        (ChatMemberAdministrationPopup.MyProfileButton, "$str_ui_chat_member_my_profile"),
        (ChatMemberListPopup.SendMessageButton, "$str_ui_chat_member_send_message"),
        (ChatMemberAdministrationPopup.EntrustOwnerButton, "$str_ui_chat_member_entrust_owner"),
        (ChatMemberAdministrationPopup.EntrustManagerButton, "$str_ui_chat_member_entrust_manager"),
        (ChatMemberAdministrationPopup.ReleaseManagerButton, "$str_ui_chat_member_release_manager"),
        (ChatMemberAdministrationPopup.ForbidChatButton, "$str_ui_chat_member_forbid"),
        (ChatMemberAdministrationPopup.AllowChatButton, "$str_ui_chat_member_allow"),
        (ChatMemberListPopup.BlockButton, "$str_ui_chat_menu_block"),
        (ChatMemberListPopup.UnblockButton, "$str_ui_chat_menu_unblock"),
        (ChatMemberAdministrationPopup.KickButton, "$str_ui_chat_member_kick"),
        (ChatMemberAdministrationPopup.JoinAllowButton, "$str_ui_chat_member_join_allow"),
        (ChatMemberAdministrationPopup.JoinRejectionButton, "$str_ui_chat_member_join_reject"),
    ];

    /// <summary>
    /// Only names that ChatMemberListPopup itself declares; that class attaches the message, block
    /// and unblock handlers for both windows.
    /// </summary>
    private static readonly (string Button, string Key)[] AllianceButtons =
    [
        (ChatMemberListPopup.ViewProfileButton, "$str_ui_chat_menu_profile"),
        (ChatMemberListPopup.SendMessageButton, "$str_ui_chat_member_send_message"),
        (ChatMemberListPopup.BlockButton, "$str_ui_chat_menu_block"),
        (ChatMemberListPopup.UnblockButton, "$str_ui_chat_menu_unblock"),
    ];

    public static void Register()
    {
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatPopupMenu>(), Menu);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatMemberAdministrationPopup>(), Administration);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatAllianceMemberPopup>(), AllianceMembers);
        // Row paths come from the class name, so renaming a row class moves its template too.
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatMemberListEntry)), MemberRow);
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatDateEntry)), DateRow);
    }

    private static void Menu(ObjectBuilder b) => b.Stretch()
        .Element(ChatPopupMenu.Root, root =>
        {
            // Anchor and pivot name the same corner, so placing the menu moves that corner and the
            // column extends from it. The starting height counts a gap for each button, 10 × (56 +
            // 4) = 600, before FitContent sizes it to its content.
            root.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(MenuWidth, MenuButtons.Length * (MenuButtonHeight + 4f))
                .With<Image>(static i => i.Color = UiLook.Panel)
                .ColumnLayout(4f, adjust: static g => g.ChildForceExpandHeight = false)
                .FitContent();
            foreach (var (name, key) in MenuButtons)
            {
                root.ActionButton(name, name + "_txt", key, UiLook.PrimaryButton, MenuWidth, x => x.Layout(preferredHeight: MenuButtonHeight));
            }
        });

    /// <summary>
    /// The toggle, list and closed mark names must equal those in the window's Section records,
    /// since a mismatch shows only at run time. The managers' section gives no tab name; the other
    /// three use names the window declares.
    /// </summary>
    private static void Administration(ObjectBuilder b) => ListWindow(b, AdministrationButtons,
    [
        (null, "sys_manager_list_tgl", "sys_manager_list", "sys_manager_list_off_img", "$str_ui_chat_member_managers"),
        (ChatMemberAdministrationPopup.MemberTab, "sys_member_list_tgl", "sys_member_list", "sys_member_list_off_img", "$str_ui_chat_member_members"),
        (ChatMemberAdministrationPopup.InviteeTab, "sys_invitee_list_tgl", "sys_invitee_list", "sys_invitee_list_off_img", "$str_ui_chat_member_invitees"),
        (ChatMemberAdministrationPopup.GuestTab, "sys_guest_list_tgl", "sys_guest_list", "sys_guest_list_off_img", "$str_ui_chat_member_guests"),
    ]);

    /// <summary>
    /// The leader's section comes first, then the grades from R4 down to R1. Toggle, mark and label
    /// take the grade's numeric value, but the tab and list names come from GradeSection, so a
    /// change to either scheme must be matched in the window.
    /// </summary>
    private static void AllianceMembers(ObjectBuilder b) => ListWindow(b, AllianceButtons,
    [
        (null, "sys_master_list_tgl", "sys_member_master_list", "sys_master_list_off_img", "$str_ui_chat_member_leader"),
        .. new[] { AllianceMemberGrade.R4, AllianceMemberGrade.R3, AllianceMemberGrade.R2, AllianceMemberGrade.R1 }.Select(static grade =>
            ((string?)ChatAllianceMemberPopup.GradeSection(grade), "sys_r" + (int)grade + "_list_tgl", ChatAllianceMemberPopup.GradeSection(grade) + "_list", "sys_r" + (int)grade + "_list_off_img", "R" + (int)grade)),
    ]);

    // Sections stack in one scroll: each a header toggle with its closed mark, then its rows; the actions stand beside.
    private static void ListWindow(ObjectBuilder b, (string Button, string Key)[] buttons, (string? Tab, string Toggle, string List, string OffImage, string Label)[] sections) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", ListWindowSize, p => p
            .HeaderBand(ChatMemberListPopup.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Element(ChatMemberListPopup.Group, static g => g.Place(0f, 0f, 1f, 1f).With<ToggleGroup>(static t => t.AllowSwitchOff = true))
            .ScrollView(ChatMemberListPopup.Scroll, content: c =>
            {
                foreach (var (tab, toggle, list, off, label) in sections)
                {
                    // The tab name goes on the column around header and list, so switching it
                    // hides the whole section. Without one the toggle's name serves:
                    // sys_manager_list_tgl gives sys_manager_list_tgl_section.
                    c.Column(tab ?? toggle + "_section", s =>
                    {
                        s.Layout(preferredWidth: SectionWidth).FitContent();
                        // The closed mark sits inside the header, from 572 to 600 across, and 12
                        // from top and bottom of its 52 height. It starts shown because the list
                        // below starts closed.
                        s.Toggle(toggle, label, t => t.Layout(preferredHeight: 52f)
                            .Image(off, build: i => i.Place(SectionWidth - 48f, 12f, 28f, 28f).With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText),
                            UiLook.Style with { Control = UiLook.Header });
                        // Inactive until OnSectionToggle shows it and hides the mark. The list
                        // holds no rows here; they are made later from the MemberRow template.
                        s.Column(list, static l => l.Layout(preferredWidth: SectionWidth).FitContent().Inactive(), spacing: RowSpacing);
                    }, spacing: 4f);
                }
            }, build: s => s.Place(24f, 84f, SectionWidth + 24f, ListWindowSize.Y - 108f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f)
            .Element(ChatMemberListPopup.Menu, m =>
            {
                m.Place(SectionWidth + 72f, 84f, ListWindowSize.X - SectionWidth - 96f, ListWindowSize.Y - 108f)
                    .ColumnLayout(6f, adjust: static g => g.ChildForceExpandHeight = false).Inactive();
                foreach (var (name, key) in buttons)
                {
                    // Each button is hidden apart from the panel around it. Switching on the
                    // panel, as a row toggle does, shows no action until the window also switches
                    // on the buttons that suit the chosen member.
                    m.ActionButton(name, name + "_txt", key, UiLook.PrimaryButton, ListWindowSize.X - SectionWidth - 96f, x => x.Layout(preferredHeight: 52f).Inactive());
                }
            }));

    /// <summary>
    /// The toggle covers the whole row and has no box, so a tap anywhere chooses the member; the
    /// background image gives up raycasts to leave taps to it. The online and offline elements
    /// share the same places and start hidden, so that one of each pair can be shown. The number
    /// and the name also start at the same point, 96 across, with the number hidden.
    /// </summary>
    private static void MemberRow(ObjectBuilder b) => b.With<ChatMemberListEntry>()
        .Size(SectionWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => { i.Color = UiLook.Header; i.RaycastTarget = false; })
        .Toggle(ChatMemberFaceRow.Toggle, string.Empty, t => t.Place(0f, 0f, SectionWidth, RowHeight), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
        .LoadedPicture(ChatMemberFaceRow.ThumbnailImage, i => i.Place(8f, 6f, 72f, 72f).With<Image>(JobWindowLayout.Passive))
        .Element(ChatMemberFaceRow.OnlineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Element(ChatMemberFaceRow.OfflineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Image(ChatMemberFaceRow.OnlineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
        .Image(ChatMemberFaceRow.OfflineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText)
        .Text(ChatMemberFaceRow.KingdomNumberText, string.Empty, 96f, 6f, 120f, 30f, UiLook.Style, inactive: true)
        .Text(ChatMemberFaceRow.NameText, string.Empty, 96f, 6f, SectionWidth - 120f, 72f, UiLook.Style);

    /// <summary>
    /// The date text fills the whole row, which is as wide as a member row but only 40 high and has
    /// no toggle.
    /// </summary>
    private static void DateRow(ObjectBuilder b) => b.With<ChatDateEntry>()
        .Size(SectionWidth, 40f).Layout(preferredHeight: 40f)
        .Text(ChatDateEntry.DateText, string.Empty, 0f, 0f, SectionWidth, 40f, UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize });
}
