/*
 * Builds the object trees for three chat popups and three kinds of list row, and registers each
 * builder under a template key. Register has to run before a template can be looked up by its key.
 * The builders name their elements with the constants of the popup and row classes, which find
 * their controls by those same names, so a name must stay equal on both sides. Many elements start
 * inactive or without text, because the classes fill and show them at run time.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The group room's creation (title, search permission, the friend and alliance tabs of tick rows) and its settings
/// (the search permission, a plain member's copy not switchable; leave and delete), with the tick row.
/// </summary>
[TemplateSet]
public static class ChatRoomTemplates
{
    /// <summary>
    /// Also the base of the invitation popup, which keeps the width and replaces the height with
    /// 560, and of the profile row's width.
    /// </summary>
    private static readonly Vector2 SettingSize = new(620f, 400f);
    private static readonly Vector2 CreateSize = new(860f, 660f);
    /// <summary>
    /// The creation popup's width of 860 less a margin of 32 on either side; a change to
    /// CreateSize.X needs the same change here.
    /// </summary>
    private const float RowWidth = 796f;
    /// <summary>
    /// Fits the 72 high thumbnail with 6 above and below.
    /// </summary>
    private const float RowHeight = 84f;

    public static void Register()
    {
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatRoomSettingPopup>(), Setting);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatRoomCreatePopup>(), Create);
        // Row keys are made from the class name in snake case under the row lists' folder, so
        // renaming an entry class changes its key.
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatMemberCheckListEntry)), CheckRow);
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatRoomInvitationPopup>(), Invitation);
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatMemberProfileListEntry)), ProfileRow);
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatRoomListEntry)), RoomRow);
    }

    /// <summary>
    /// The online and offline thumbnails and marks lie on the same spots and start inactive, until
    /// ChatRoomListEntry.Draw shows one of each. The button and the completion text share a place
    /// too: x is 796 - 200 = 596 and the width 180, which leaves 20 to the row's right edge.
    /// </summary>
    private static void RoomRow(ObjectBuilder b) => b.With<ChatRoomListEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => { i.Color = UiLook.Header; i.RaycastTarget = false; })
        .LoadedPicture(ChatRoomListEntry.ThumbnailImage, i => i.Place(8f, 6f, 72f, 72f).With<Image>(JobWindowLayout.Passive))
        .Element(ChatRoomListEntry.OnlineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Element(ChatRoomListEntry.OfflineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Image(ChatRoomListEntry.OnlineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
        .Image(ChatRoomListEntry.OfflineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText)
        .Text(ChatRoomListEntry.RoomNameText, string.Empty, 96f, 4f, 480f, 40f, UiLook.Style)
        .Text(ChatRoomListEntry.NameText, string.Empty, 96f, 44f, 480f, 36f, UiLook.Style with { FontSize = UiLook.SmallSize })
        .Text(ChatRoomListEntry.CompleteText, "$str_ui_chat_search_requested", RowWidth - 200f, 14f, 180f, 56f, UiLook.Style with { Text = UiLook.MutedText }, inactive: true)
        .ActionButton(ChatRoomListEntry.Button, ChatRoomListEntry.ButtonLabel, string.Empty, UiLook.PrimaryButton, 180f, c => c.Place(RowWidth - 200f, 14f, 180f, 56f).Inactive());

    /// <summary>
    /// Title and member number start empty and are written by ChatRoomInvitationPopup. The two
    /// buttons span 48 to 288 and 332 to 572, which leaves 48 at either side of the 620 wide frame.
    /// </summary>
    private static void Invitation(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SettingSize with { Y = 560f }, p => p
        .HeaderBand(ChatRoomInvitationPopup.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text("sys_member_label", "$str_ui_chat_room_members", 32f, 84f, 400f, 40f, UiLook.Style with { Text = UiLook.MutedText })
        .Text(ChatRoomInvitationPopup.MemberNumberText, string.Empty, 440f, 84f, 148f, 40f, UiLook.Style with { Text = UiLook.Primary })
        .ScrollView("sys_scroll", build: s =>
        {
            // The width is 620 - 64 = 556, the same as that of the profile rows inside.
            s.Place(32f, 132f, SettingSize.X - 64f, 300f);
            // The scroll view's content object takes the name under which the popup looks up and
            // adds its rows. The lookup has no fallback: if the path stops matching, building the
            // template fails here.
            s.Object.Find("Viewport/Content")!.Name = ChatRoomInvitationPopup.MemberList;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f)
        .Action(ChatRoomInvitationPopup.RejectionButton, "$str_ui_chat_room_refuse", UiLook.SecondaryButton, 48f, 460f, 240f)
        .Action(ChatRoomInvitationPopup.AllowButton, "$str_ui_chat_room_join", UiLook.PrimaryButton, 332f, 460f, 240f));

    // Never drawn: the button shows the template's own face, and any tap on it opens the member's profile.
    private static void ProfileRow(ObjectBuilder b) => b.With<ChatMemberProfileListEntry>()
        .Size(SettingSize.X - 64f, 64f).Layout(preferredHeight: 64f)
        .Action("sys_profile_btn", "$str_ui_chat_room_view_member", UiLook.SecondaryButton, 8f, 6f, SettingSize.X - 80f, 52f);

    /// <summary>
    /// The two tabs sit in an element with a ToggleGroup and are marked as grouped, so that one is
    /// on at a time. Each tab carries an active and an inactive label in the same place with the
    /// same text; the popup's tab handlers show one and hide the other, so the colour marks the
    /// open tab. The labels start 48 from the left to clear the toggle's own box.
    /// </summary>
    private static void Create(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", CreateSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_chat_room_create_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .InputField(ChatRoomCreatePopup.TitleInput, "$str_ui_chat_room_title_hint", f => f.Place(32f, 84f, 500f, 52f), UiLook.Style)
        .Toggle(ChatRoomCreatePopup.SearchAllowToggle, "$str_ui_chat_room_search_allow", t => t.Place(548f, 84f, 280f, 52f), UiLook.Style with { FontSize = UiLook.SmallSize })
        .Element("sys_tabs", e => e.Place(32f, 148f, 796f, 52f).With<ToggleGroup>()
            .Toggle(ChatRoomCreatePopup.FriendTab, string.Empty, t => t.Place(0f, 0f, 240f, 52f)
                .Label(ChatRoomCreatePopup.FriendActiveText, "$str_ui_chat_room_friends", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                .Label(ChatRoomCreatePopup.FriendInactiveText, "$str_ui_chat_room_friends", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft),
                UiLook.Style, grouped: true)
            .Toggle(ChatRoomCreatePopup.AllianceTab, string.Empty, t => t.Place(256f, 0f, 240f, 52f)
                .Label(ChatRoomCreatePopup.AllianceActiveText, "$str_common_entity_alliance", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                .Label(ChatRoomCreatePopup.AllianceInactiveText, "$str_common_entity_alliance", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft),
                UiLook.Style, grouped: true))
        .ScrollView("sys_scroll", build: s =>
        {
            // The height is 660 - 300 = 360, so the list ends at 572, above the create button at
            // 660 - 76 = 584.
            s.Place(32f, 212f, RowWidth, CreateSize.Y - 300f);
            // The popup finds its rows under this name, as in the invitation.
            s.Object.Find("Viewport/Content")!.Name = ChatRoomCreatePopup.MemberList;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f)
        .Action(ChatRoomCreatePopup.CreateButton, "$str_ui_chat_room_create", UiLook.PrimaryButton, (CreateSize.X / 2f) - 120f, CreateSize.Y - 76f, 240f));

    /// <summary>
    /// The tick box is centred in the row's height, 22 + 40 + 22 = 84, and starts at x 732, clear
    /// of the name, which ends at 656. The kingdom number starts inactive and lies over the name's
    /// upper left corner, so showing both would make them overlap.
    /// </summary>
    private static void CheckRow(ObjectBuilder b) => b.With<ChatMemberCheckListEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => { i.Color = UiLook.Header; i.RaycastTarget = false; })
        .Toggle(ChatMemberCheckListEntry.Toggle, string.Empty, t => t.Place(RowWidth - 64f, 22f, 40f, 40f), UiLook.Style)
        .LoadedPicture(ChatMemberCheckListEntry.ThumbnailImage, i => i.Place(8f, 6f, 72f, 72f).With<Image>(JobWindowLayout.Passive))
        .Element(ChatMemberCheckListEntry.OnlineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Element(ChatMemberCheckListEntry.OfflineThumbnail, e => e.Place(8f, 6f, 72f, 72f).Inactive())
        .Image(ChatMemberCheckListEntry.OnlineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
        .Image(ChatMemberCheckListEntry.OfflineMark, build: i => i.Place(66f, 6f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.MutedText)
        .Text(ChatMemberCheckListEntry.KingdomNumberText, string.Empty, 96f, 6f, 120f, 30f, UiLook.Style, inactive: true)
        .Text(ChatMemberCheckListEntry.NameText, string.Empty, 96f, 6f, 560f, 72f, UiLook.Style);

    /// <summary>
    /// The live and muted copies of the search toggle share one place, as do those of the delete
    /// button, so ChatRoomSettingPopup.Redraw must show just one of each. Until it first runs, the
    /// live search toggle and the muted delete button are visible. The muted toggle is not
    /// interactable, and the popup attaches no handler to the muted button. The horizontal layout
    /// reaches down to 124, over the toggles that start at 110, but the popup hides it when it
    /// initializes.
    /// </summary>
    private static void Setting(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SettingSize, p => p
        .HeaderBand(ChatRoomSettingPopup.Title, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element(ChatRoomSettingPopup.HorizontalLayout, e => e.Place(32f, 84f, 556f, 40f))
        .Toggle(ChatRoomSettingPopup.SearchToggle, "$str_ui_chat_room_search_allow", t => t.Place(48f, 110f, 520f, 56f), UiLook.Style)
        .Toggle(ChatRoomSettingPopup.SearchInactiveToggle, "$str_ui_chat_room_search_allow", t => t.Place(48f, 110f, 520f, 56f).Inactive().With<Toggle>(static x => x.Interactable = false),
            UiLook.Style with { Text = UiLook.MutedText })
        .Action(ChatRoomSettingPopup.OutButton, "$str_ui_chat_room_leave", UiLook.SecondaryButton, 48f, 260f, 240f)
        .Action(ChatRoomSettingPopup.DeleteButton, "$str_ui_chat_room_delete", UiLook.PrimaryButton, 332f, 260f, 240f, inactive: true)
        .Action(ChatRoomSettingPopup.DeleteInactiveButton, "$str_ui_chat_room_delete", UiLook.Style with { Control = UiLook.Track, Text = UiLook.MutedText }, 332f, 260f, 240f));
}
