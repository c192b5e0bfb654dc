/*
 * Checks which actions the member administration window offers over a selected chat member, and
 * what those actions send and change. A case calls Open to store the room, the two memberships and
 * the other user and to open the window, then Select to open a section and switch a row on, and
 * then reads the visible buttons or clicks one. Sent and Requests read back what reached the
 * loopback server. The cases share one GameHost, which the constructor takes into the city before
 * Open uses the local user.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The members of group room 80 by role, with the local player and one other member (user 9400, membership 802)
/// whose role and state the case names; the loopback server agrees to everything.
/// </summary>
public sealed class ChatMemberAdministrationPopupTests : IDisposable
{
    private const long Room = 80;
    /// <summary>
    /// Mine and Theirs are membership ids, not user ids. Rows and kicks go by membership, while
    /// invitations, profiles and pictures go by the user id, so mixing the two makes the assertions
    /// fail.
    /// </summary>
    private const long Mine = 801;
    private const long Theirs = 802;
    private const long Other = 9400;

    private readonly GameHost _game = new();

    public ChatMemberAdministrationPopupTests()
    {
        _game.EnterCity();
        // The same reply, with no field set here, answers whatever is requested, so a case that
        // needs particular data has to store it in the managers itself.
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Stores the records first, then makes the room active, then opens the window, because the
    /// active room is looked up among the stored rooms. Returns after a few frames, with no row
    /// selected by this method.
    /// </summary>
    private ChatMemberAdministrationPopup Open(ChatMemberRoleType mine, ChatMemberRoleType theirs, ChatMemberStateType state = ChatMemberStateType.Normal)
    {
        var kingdom = My.User!.Record.KingdomInstanceId;
        // The nickname holds markup on purpose: the kick case checks that it comes out as plain
        // characters in the notice.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "<b>Wolf</b>", KingdomInstanceId = kingdom }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Public, Title = "Pack" }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = Mine, RoomInstanceId = Room, UserInstanceId = GameHost.LocalUser, Role = mine },
            new ChatMemberDataRecord { InstanceId = Theirs, RoomInstanceId = Room, UserInstanceId = Other, Role = theirs, State = state },
        ]);
        My.User!.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(Room)!;
        var popup = Ui.Open<ChatMemberAdministrationPopup>()!;
        // The condition is never true, so this runs the full five frames and lets the window
        // settle.
        _game.RunUntil(static () => false, 5);
        return popup;
    }

    /// <summary>
    /// Gives the middle part of a section's control names: Guest gives "guest", hence
    /// "sys_guest_list_tgl" for the toggle and "sys_guest_list" for the rows. Owners share the
    /// managers' section, and a role not named here falls to "member".
    /// </summary>
    private static string SectionOf(ChatMemberRoleType role) => role switch
    {
        ChatMemberRoleType.Owner or ChatMemberRoleType.Manager => "manager",
        ChatMemberRoleType.Invitee => "invitee",
        ChatMemberRoleType.Guest => "guest",
        _ => "member",
    };

    /// <summary>
    /// Opens the section of the given role and switches on the row of the given membership. The
    /// role must be the one stored for that membership, or the row is looked for in the wrong
    /// section.
    /// </summary>
    private ChatMemberListEntry Select(ChatMemberAdministrationPopup popup, long membership, ChatMemberRoleType role)
    {
        popup.SetToggle("sys_" + SectionOf(role) + "_list_tgl", true);
        // Rows may come some frames after the toggle, so this waits up to 30 frames for an active
        // one. The outcome is not asserted here; a row that never comes makes the Single below
        // throw.
        _game.RunUntil(() => popup.RowsOf("sys_" + SectionOf(role) + "_list").Any(r => r.ChatMember?.Record.InstanceId == membership && r.SceneObject.ActiveSelf), 30);
        var row = popup.RowsOf("sys_" + SectionOf(role) + "_list").Single(r => r.ChatMember?.Record.InstanceId == membership);
        row.SetSelectStatus(true);
        _game.RunUntil(static () => false, 3);
        return row;
    }

    /// <summary>
    /// Keeps the buttons whose own active flag is set, whatever their parents' state, and cuts four
    /// characters off both ends of the name, so a name of the form "sys_kick_btn" would read
    /// "kick".
    /// </summary>
    private static string[] Shown(ChatMemberAdministrationPopup popup) =>
        [.. ChatMemberAdministrationPopup.AllButtons.Where(b => popup.Find(b) is { ActiveSelf: true }).Select(static b => b[4..^4])];

    /// <summary>
    /// Waits up to 60 frames for a first request and returns what has come by then. The list is
    /// empty if none came, so callers wrap it in Assert.Single, which fails on none and on
    /// duplicates.
    /// </summary>
    private List<Packet> Sent(string path)
    {
        _game.RunUntil(() => Requests(path).Count > 0, 60);
        return Requests(path);
    }

    /// <summary>
    /// The slash in front makes the whole last path segment match, not just the end of a longer
    /// name.
    /// </summary>
    private List<Packet> Requests(string path) => [.. _game.Server.Requests.Where(r => r.Path.EndsWith("/" + path, StringComparison.Ordinal)).Select(static r => r.Packet!)];

    /// <summary>
    /// Columns are the local player's role, the other's role, the other's state and the expected
    /// buttons. State is a set of flags: Muted alone turns forbid_chat into allow_chat, but Muted
    /// together with Kicked shows forbid_chat again. A manager gets no release, mute or kick over
    /// another manager or the owner, and only a guest brings the two join buttons.
    /// </summary>
    [Theory]
    [InlineData(ChatMemberRoleType.Owner, ChatMemberRoleType.Manager, ChatMemberStateType.Normal, "view_profile send_message entrust_owner release_manager forbid_chat block kick")]
    [InlineData(ChatMemberRoleType.Owner, ChatMemberRoleType.Member, ChatMemberStateType.Muted, "view_profile send_message entrust_owner entrust_manager allow_chat block kick")]
    [InlineData(ChatMemberRoleType.Owner, ChatMemberRoleType.Member, ChatMemberStateType.Muted | ChatMemberStateType.Kicked, "view_profile send_message entrust_owner entrust_manager forbid_chat block kick")]
    [InlineData(ChatMemberRoleType.Manager, ChatMemberRoleType.Manager, ChatMemberStateType.Normal, "view_profile send_message block")]
    [InlineData(ChatMemberRoleType.Manager, ChatMemberRoleType.Owner, ChatMemberStateType.Normal, "view_profile send_message block")]
    [InlineData(ChatMemberRoleType.Manager, ChatMemberRoleType.Member, ChatMemberStateType.Normal, "view_profile send_message entrust_manager forbid_chat block kick")]
    [InlineData(ChatMemberRoleType.Member, ChatMemberRoleType.Manager, ChatMemberStateType.Normal, "view_profile send_message block")]
    [InlineData(ChatMemberRoleType.Member, ChatMemberRoleType.Guest, ChatMemberStateType.Normal, "view_profile send_message")]
    [InlineData(ChatMemberRoleType.Manager, ChatMemberRoleType.Guest, ChatMemberStateType.Normal, "view_profile send_message join_allow join_rejection")]
    [InlineData(ChatMemberRoleType.Owner, ChatMemberRoleType.Invitee, ChatMemberStateType.Normal, "view_profile send_message")]
    public void The_buttons_over_a_selected_member_follow_ones_role_and_theirs(ChatMemberRoleType mine, ChatMemberRoleType theirs, ChatMemberStateType state, string expected)
    {
        var popup = Open(mine, theirs, state);

        Select(popup, Theirs, theirs);

        // Both sides are sorted, so the order of buttons is free but a missing or extra one fails.
        Assert.Equal(expected.Split(' ').Order(), Shown(popup).Order());
        Assert.True(popup.Find(ChatMemberListPopup.Menu) is { ActiveSelf: true });
    }

    [Fact]
    public void Ones_own_row_offers_only_ones_profile_and_a_blocked_member_the_unblock()
    {
        var popup = Open(ChatMemberRoleType.Owner, ChatMemberRoleType.Member);
        // The blocking is stored after the window has opened, so the window has to take it into
        // account while open.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 5, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = Other, Relationship = FriendRelationshipType.Blocking }]);

        Select(popup, Mine, ChatMemberRoleType.Owner);
        Assert.Equal(["my_profile"], Shown(popup));

        // The first row is still on at this point, so the selection has to move from one's own
        // membership to the other one.
        Select(popup, Theirs, ChatMemberRoleType.Member);
        Assert.Contains("unblock", Shown(popup));
        // The collection check compares whole names, so "unblock" does not count as "block".
        Assert.DoesNotContain("block", Shown(popup));
    }

    /// <summary>
    /// The last column is the user id the profile request must carry; 0 marks one's own profile,
    /// for which no request is checked.
    /// </summary>
    [Theory]
    [InlineData(Theirs, ChatMemberRoleType.Member, ChatMemberListPopup.ViewProfileButton, Other)]
    [InlineData(Mine, ChatMemberRoleType.Owner, ChatMemberAdministrationPopup.MyProfileButton, 0L)]
    public void A_profile_button_opens_the_selected_members_profile_and_closes_the_chat_windows(long membership, ChatMemberRoleType role, string button, long asked)
    {
        // Opened beforehand so that there is a chat window behind the popup whose closing can be
        // seen.
        Ui.Open<ChatPopup>();
        var popup = Open(ChatMemberRoleType.Owner, ChatMemberRoleType.Member);
        Select(popup, membership, role);

        popup.Click(button);

        if (asked != 0)
        {
            Assert.Equal([asked], Assert.IsType<UserProfileInfomation>(Assert.Single(Sent("UserProfileInfomation"))).UserInstanceIds!);
        }

        Assert.True(_game.RunUntil(() => !popup.SceneObject.ActiveInHierarchy && Ui.All.OfType<ChatPopup>().All(static w => !w.SceneObject.ActiveInHierarchy), 60), "the chat windows stayed open");
        // One's own profile shows in LordProfile and another player's in LordInfoElse. This is
        // read once, right after the wait, so the profile must be up by the time the chat windows
        // are gone.
        Assert.True(asked == 0 ? Ui.All.OfType<LordProfile>().Any(static w => w.SceneObject.ActiveInHierarchy) : Ui.All.OfType<LordInfoElse>().Any(static w => w.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_kick_sends_the_selected_membership_then_names_it_and_clears_the_selection()
    {
        var popup = Open(ChatMemberRoleType.Owner, ChatMemberRoleType.Member);
        Select(popup, Theirs, ChatMemberRoleType.Member);

        popup.Click(ChatMemberAdministrationPopup.KickButton);

        var kick = Assert.IsType<ChatMemberKicking>(Assert.Single(Sent("ChatMemberKicking")));
        Assert.Equal((Room, Theirs), (kick.RoomInstanceId, kick.MemberInstanceId));
        // The selection is cleared some frames after the request, so it is waited for before the
        // notice and the buttons are read.
        Assert.True(_game.RunUntil(() => popup.Selection is null, 60));
        // The nickname "<b>Wolf</b>" must appear with "<" written as "&lt;", so that it reads as
        // typed instead of turning bold.
        Assert.Equal(LocaleFormat.Text(ChatMemberAdministrationPopup.DeportKey, null, "&lt;b>Wolf&lt;/b>"), UiParameterContainer.LocaleStringKey);
        Assert.Empty(Shown(popup));
    }

    /// <summary>
    /// Allowing goes by user id through an invitation, rejecting goes through the same kick request
    /// that removes a member, so the two buttons are told apart by path and packet type.
    /// </summary>
    [Theory]
    [InlineData(ChatMemberAdministrationPopup.JoinAllowButton, "ChatRoomMemberInviting")]
    [InlineData(ChatMemberAdministrationPopup.JoinRejectionButton, "ChatMemberKicking")]
    public void A_guests_asking_is_let_in_by_an_invitation_of_its_user_or_turned_down_by_a_kick(string button, string path)
    {
        var popup = Open(ChatMemberRoleType.Manager, ChatMemberRoleType.Guest);
        Select(popup, Theirs, ChatMemberRoleType.Guest);

        popup.Click(button);

        var sent = Assert.Single(Sent(path));
        Assert.Equal(Room, sent is ChatRoomMemberInviting invite ? invite.RoomInstanceId : ((ChatMemberKicking)sent).RoomInstanceId);
        if (sent is ChatRoomMemberInviting inviting)
        {
            Assert.Equal([Other], inviting.UserInstanceIds!);
        }
    }

    [Fact]
    public void Closing_a_section_with_its_row_on_hides_the_actions_and_clears_the_selection_and_nothing_is_sent_without_one()
    {
        var popup = Open(ChatMemberRoleType.Owner, ChatMemberRoleType.Member);
        Select(popup, Theirs, ChatMemberRoleType.Member);

        // The row is still switched on when its section closes; the window itself has to drop the
        // selection.
        popup.SetToggle("sys_member_list_tgl", false);
        _game.RunUntil(static () => false, 3);

        Assert.Null(popup.Selection);
        Assert.True(popup.Find(ChatMemberListPopup.Menu) is { ActiveSelf: false });
        Assert.True(popup.Find("sys_member_list_off_img") is { ActiveSelf: true });
        popup.Click(ChatMemberAdministrationPopup.KickButton);
        // A request would need some frames to reach the server, so an empty list means something
        // only after this wait.
        _game.RunUntil(static () => false, 20);
        Assert.Empty(Requests("ChatMemberKicking"));
    }

    [Fact]
    public void An_opened_section_asks_for_its_players_pictures_and_empty_kinds_hide_their_sections()
    {
        var popup = Open(ChatMemberRoleType.Owner, ChatMemberRoleType.Member);

        Assert.True(popup.Find(ChatMemberAdministrationPopup.MemberTab) is { ActiveSelf: true });
        // The room holds an owner and a member only, so the invitee and guest sections have nobody
        // to list.
        Assert.True(popup.Find(ChatMemberAdministrationPopup.InviteeTab) is { ActiveSelf: false });
        Assert.True(popup.Find(ChatMemberAdministrationPopup.GuestTab) is { ActiveSelf: false });
        popup.SetToggle("sys_member_list_tgl", true);

        // The local player is the owner and sits in the managers' section, so opening the members'
        // section asks for user 9400 alone.
        Assert.Equal([Other], Assert.IsType<UsersProfileImage>(Assert.Single(Sent("UsersProfileImage"))).UserInstanceIds!);
        Assert.True(popup.Find<Toggle>("sys_member_list_tgl")!.IsOn);
    }
}
