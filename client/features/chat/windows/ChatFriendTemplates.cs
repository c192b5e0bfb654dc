/*
 * Builds in code the object trees behind several chat popups and one list row. Register ties each
 * builder to a template path, and a builder fills the ObjectBuilder it is handed. The builders set
 * structure, sizes and starting state, while the popup classes supply the behaviour and reach
 * elements by name, so names must agree on both sides. Parts that depend on a choice start
 * inactive, as with the lists and the action panel that ChatFriendListPopup switches on. Many
 * positions derive from the shared size constants, so changing one can move several elements.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The chat's small menus (management, a group room's options, a private room's options), the friend list with its folding sections and
/// action panel, its relation row, and the member invitation with its friend, alliance and search tabs.
/// </summary>
[TemplateSet]
public static class ChatFriendTemplates
{
    private static readonly Vector2 MenuSize = new(520f, 380f);
    /// <summary>
    /// The width must stay above SectionWidth + 96, because the action panel gets what is left:
    /// 1000 - 620 - 96 = 284.
    /// </summary>
    private static readonly Vector2 ListSize = new(1000f, 680f);
    private static readonly Vector2 InviteSize = new(860f, 700f);
    /// <summary>
    /// Sets the width of the friend list's sections, the relation row and the private options list,
    /// so these change together.
    /// </summary>
    private const float SectionWidth = 620f;
    /// <summary>
    /// ChatFriendListPopup passes this and RowSpacing to its row sections, while the row template
    /// and list columns use them here. Sharing them keeps both sides at the same step of 84 + 4 =
    /// 88 units a row.
    /// </summary>
    public const float RowHeight = 84f;
    public const float RowSpacing = 4f;

    /// <summary>
    /// The type argument and the builder on a line belong together: a wrong pair would give a popup
    /// a tree without the names it looks up.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatManagementPopup>(), Management);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatGroupOptionPopup>(), GroupOption);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatFriendListPopup>(), FriendList);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatMemberInvitePopup>(), Invite);
        // The row's path comes from its class name, so renaming FriendListEntry changes the path
        // too.
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(FriendListEntry)), FriendRow);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatPrivateOptionPopup>(), PrivateOption);
    }

    private static void Management(ObjectBuilder b) => Menu(b, "$str_ui_chat_management_title",
    [
        (ChatManagementPopup.FriendListButton, "$str_ui_chat_management_friends"),
        (ChatManagementPopup.CreateChatRoomButton, "$str_ui_chat_room_create_title"),
        (ChatManagementPopup.SearchButton, "$str_ui_chat_add_friend"),
    ]);

    private static void GroupOption(ObjectBuilder b) => Menu(b, "$str_ui_chat_group_option_title",
    [
        (ChatGroupOptionPopup.MemberInviteButton, "$str_ui_chat_group_option_invite"),
        (ChatGroupOptionPopup.MemberAdministrationButton, "$str_ui_chat_member_title"),
        (ChatGroupOptionPopup.ChatRoomSettingButton, "$str_button_label_manage_chat_channel"),
    ]);

    /// <summary>
    /// Each tuple's first item becomes the button's object name and, with "_txt" added, its label's
    /// name, so names must differ within one menu.
    /// </summary>
    private static void Menu(ObjectBuilder b, string title, (string Button, string Key)[] buttons) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", MenuSize, p =>
        {
            p.HeaderBand("sys_title_txt", title);
            // Anchor and pivot share the corner (1, 1), so the button stays 4 units inside that
            // corner whatever the frame's size.
            p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            p.Column("sys_buttons", c =>
            {
                // Each button takes 72 units, its 64 of height plus the 8 of spacing. Three end at
                // 96 + 216 = 312 inside the 380 high frame; a fourth would end at 384, beyond it.
                c.Place(60f, 96f, MenuSize.X - 120f, buttons.Length * 72f);
                foreach (var (name, key) in buttons)
                {
                    c.ActionButton(name, name + "_txt", key, UiLook.PrimaryButton, MenuSize.X - 120f, x => x.Layout(preferredHeight: 64f));
                }
            }, spacing: 8f);
        });

    /// <summary>
    /// The 1 by 1 group element only carries the toggle group that the rows of all three sections
    /// join in OnRowMade, so choosing a row in one section releases a row chosen in another.
    /// AllowSwitchOff lets the chosen row be switched off again, which hides the action panel.
    /// </summary>
    private static void FriendList(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", ListSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_chat_management_friends")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Image(ChatFriendListPopup.NewFollowerRedDot, build: i => i.Place(SectionWidth - 20f, 96f, 20f, 20f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Decrease)
        .Element(ChatFriendListPopup.Group, static g => g.Place(0f, 0f, 1f, 1f).With<ToggleGroup>(static t => t.AllowSwitchOff = true))
        .ScrollView(ChatFriendListPopup.Scroll, content: c =>
        {
            // The list and image names repeat those in ChatFriendListPopup.Sections, whose toggle
            // handler shows and hides them by name, so change both places together.
            foreach (var (toggle, list, off, key) in new[]
            {
                (ChatFriendListPopup.FriendToggle, "sys_friend_list", "sys_friend_list_off_img", "$str_bookmark_filter_label_friendly"),
                (ChatFriendListPopup.RequestToggle, "sys_friend_request_list", "sys_friend_request_list_off_img", "$str_ui_chat_friend_requests"),
                (ChatFriendListPopup.BlockToggle, "sys_block_list", "sys_block_list_off_img", "$str_button_label_block_chatting"),
            })
            {
                c.Column(toggle + "_section", s =>
                {
                    // The section sizes itself to its content, so an opened list makes it taller
                    // and moves the sections below it.
                    s.Layout(preferredWidth: SectionWidth).FitContent();
                    // The folded mark is centred in the 52 high header, 12 + 28 + 12, and ends 20
                    // units before the section's right edge.
                    s.Toggle(toggle, key, t => t.Layout(preferredHeight: 52f)
                        .Image(off, build: i => i.Place(SectionWidth - 48f, 12f, 28f, 28f).With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText),
                        UiLook.Style with { Control = UiLook.Header });
                    // The list starts folded and takes no room until its toggle switches it on.
                    s.Column(list, static l => l.Layout(preferredWidth: SectionWidth).FitContent().Inactive(), spacing: RowSpacing);
                }, spacing: 4f);
            }
        }, build: s => s.Place(24f, 84f, SectionWidth + 24f, ListSize.Y - 108f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f)
        .Element(ChatFriendListPopup.Menu, m =>
        {
            // The panel starts at 692, 24 units after the scroll view ends at 668, and stops at
            // 976, leaving 24 to the frame. Without forced expansion the buttons keep their height
            // when some are hidden.
            m.Place(SectionWidth + 72f, 84f, ListSize.X - SectionWidth - 96f, ListSize.Y - 108f)
                .ColumnLayout(6f, adjust: static g => g.ChildForceExpandHeight = false).Inactive();
            // All seven actions are built here; UpdateSelectFriend then shows those the relation
            // allows, for instance block or unblock but not both.
            foreach (var (name, key) in new[]
            {
                (ChatFriendListPopup.ViewProfileButton, "$str_ui_chat_menu_profile"),
                (ChatFriendListPopup.SendMessageButton, "$str_ui_chat_member_send_message"),
                (ChatFriendListPopup.BlockButton, "$str_ui_chat_menu_block"),
                (ChatFriendListPopup.UnblockButton, "$str_ui_chat_menu_unblock"),
                (ChatFriendListPopup.UnfollowButton, "$str_ui_chat_menu_remove_friend"),
                (ChatFriendListPopup.AcceptButton, "$str_ui_chat_menu_accept_friend"),
                (ChatFriendListPopup.RejectButton, "$str_ui_chat_menu_reject_friend"),
            })
            {
                m.ActionButton(name, name + "_txt", key, UiLook.PrimaryButton, ListSize.X - SectionWidth - 96f, x => x.Layout(preferredHeight: 52f));
            }
        }));

    /// <summary>
    /// The frame is the section width plus 32 on each side, 684. The leave button is centred in it:
    /// 342 - 120 = 222, with a width of 240.
    /// </summary>
    private static void PrivateOption(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(SectionWidth + 64f, 560f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_chat_room_options")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ScrollView("sys_scroll", build: s =>
        {
            // The view is 184 high, enough for two rows of 84 with the 6 of spacing between them,
            // 174.
            s.Place(32f, 84f, SectionWidth, 2 * (RowHeight + 8f));
            // The rename must come first, because the next line finds the content by its new name
            // to give it the toggle group.
            s.Object.Find("Viewport/Content")!.Name = ChatPrivateOptionPopup.MemberList;
            s.Object.Find("Viewport/" + ChatPrivateOptionPopup.MemberList)!.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f)
        .Element(ChatPrivateOptionPopup.Menu, m => m.Place(32f, 290f, SectionWidth, 64f).RowLayout(8f).Inactive()
            .ActionButton(ChatPrivateOptionPopup.ViewProfileButton, "sys_view_profile_txt", "$str_ui_chat_menu_profile", UiLook.PrimaryButton, 200f, x => x.Layout(preferredWidth: 200f))
            .ActionButton(ChatPrivateOptionPopup.BlockButton, "sys_block_txt", "$str_ui_chat_menu_block", UiLook.SecondaryButton, 200f, x => x.Layout(preferredWidth: 200f))
            .ActionButton(ChatPrivateOptionPopup.UnblockButton, "sys_unblock_txt", "$str_ui_chat_menu_unblock", UiLook.SecondaryButton, 200f, x => x.Layout(preferredWidth: 200f)))
        .Action(ChatPrivateOptionPopup.OutButton, "$str_ui_chat_room_leave", UiLook.SecondaryButton, ((SectionWidth + 64f) / 2f) - 120f, 470f, 240f));

    /// <summary>
    /// The toggle covers the whole row with no box or caption, and the background ignores raycasts,
    /// so a press anywhere reaches the toggle. The online and offline elements share one place and
    /// start inactive, leaving the row's code to pick. Their marks end at 66 + 14 = 80, the
    /// picture's right edge.
    /// </summary>
    private static void FriendRow(ObjectBuilder b) => b.With<FriendListEntry>()
        .Size(SectionWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => { i.Color = UiLook.Header; i.RaycastTarget = false; })
        .Toggle(FriendListEntry.Toggle, string.Empty, t => t.Place(0f, 0f, SectionWidth, RowHeight), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
        .LoadedPicture(ChatMemberFaceRow.ThumbnailImage, i => i.Place(8f, 6f, 72f, 72f).With<Image>(JobWindowLayout.Passive))
        .Element(ChatMemberFaceRow.OnlineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Element(ChatMemberFaceRow.OfflineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Image(ChatMemberFaceRow.OnlineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
        .Image(ChatMemberFaceRow.OfflineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText)
        .Text(ChatMemberFaceRow.KingdomNumberText, string.Empty, 96f, 6f, 120f, 30f, UiLook.Style, inactive: true)
        .Text(ChatMemberFaceRow.NameText, string.Empty, 96f, 6f, SectionWidth - 120f, 72f, UiLook.Style);

    /// <summary>
    /// The search strip keeps its place at 148 to 200 even while inactive, so the list below does
    /// not move between tabs.
    /// </summary>
    private static void Invite(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", InviteSize, p => p
        .HeaderBand(ChatMemberInvitePopup.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element("sys_tabs", e =>
        {
            e.Place(32f, 84f, InviteSize.X - 64f, 52f).With<ToggleGroup>();
            // The index only sets the position: tabs are 240 wide at steps of 256, so the third
            // ends at 752 within the 796 wide strip.
            foreach (var (index, tab, caption, key) in new[]
            {
                (0, ChatMemberInvitePopup.FriendTab, "sys_friend_tab", "$str_ui_chat_room_friends"),
                (1, ChatMemberInvitePopup.AllianceTab, "sys_alliance_tab", "$str_common_entity_alliance"),
                (2, ChatMemberInvitePopup.SearchTab, "sys_search_tab", "$str_ui_chat_invite_search"),
            })
            {
                // Each tab has two captions in the same place, one per state, named by the caption
                // plus a suffix; the toggle's own caption stays empty.
                e.Toggle(tab, string.Empty, t => t.Place(index * 256f, 0f, 240f, 52f)
                    .Label(caption + "_active_text", key, l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                    .Label(caption + "_inactive_text", key, l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft),
                    UiLook.Style, grouped: true);
            }
        })
        .Element(ChatMemberInvitePopup.SearchPanel, s => s.Place(32f, 148f, InviteSize.X - 64f, 52f).Inactive()
            .InputField(ChatMemberInvitePopup.SearchInput, "$str_ui_chat_invite_name_hint", f => f.Place(0f, 0f, 420f, 52f), UiLook.Style)
            .InputField(ChatMemberInvitePopup.KingdomInput, "$str_ui_chat_invite_kingdom_hint", f => f.Place(436f, 0f, 160f, 52f), UiLook.Style)
            .Action(ChatMemberInvitePopup.SearchButton, "$str_ui_chat_invite_search", UiLook.SecondaryButton, 612f, 0f, 184f))
        .ScrollView("sys_scroll", build: s =>
        {
            // The list runs from 212 to 612, which leaves 12 units before the invite button at
            // 624.
            s.Place(32f, 212f, InviteSize.X - 64f, InviteSize.Y - 300f);
            // The content takes the popup's own name for the list, which "Viewport/Content" would
            // not match.
            s.Object.Find("Viewport/Content")!.Name = ChatMemberInvitePopup.MemberList;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f)
        .Action(ChatMemberInvitePopup.InviteButton, "$str_ui_chat_group_option_invite", UiLook.PrimaryButton, (InviteSize.X / 2f) - 120f, InviteSize.Y - 76f, 240f));
}
