/*
 * Drives the friend list, member invitation and group option popups in a running game and checks
 * what they offer and what they send. Member, Relation and Befriend write records into the
 * managers; these come before a window is opened, except where a test is about a later change.
 * Open makes room 90 active and gives the window time to settle, and Sent waits for a request to
 * reach the loopback server. The last tests use thirty friends, so that the list is longer than
 * its view and the listed relations must be told apart from the rows on screen.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The friend list, the member invitation and the group room's options over group room 90; players 9601 to 9603 are
/// held, of the local player's kingdom unless a case says otherwise; the loopback server agrees to everything.
/// </summary>
public sealed class ChatFriendAndInviteWindowsTests : IDisposable
{
    private const long Room = 90;
    private const long First = 9601;
    private const long Second = 9602;
    private const long Third = 9603;

    private readonly GameHost _game = new();

    public ChatFriendAndInviteWindowsTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        // The local player's record is there only after EnterCity, so the kingdom is read here and
        // not in a field initialiser.
        var kingdom = My.User!.Record.KingdomInstanceId;
        // The names differ in case on purpose: "An" is in Anna but not in anne, and "an" the other
        // way round, which the search test relies on.
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = First, NickName = "Anna", KingdomInstanceId = kingdom },
            new UserDataRecord { InstanceId = Second, NickName = "anne", KingdomInstanceId = kingdom },
            new UserDataRecord { InstanceId = Third, NickName = "Bert", KingdomInstanceId = kingdom },
        ]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Public, Title = "Pack" }]);
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Puts a user into room 90 under a given role. The state matters apart from the role: a Kicked
    /// record still says Member but no longer counts as being in the room.
    /// </summary>
    private void Member(long id, long user, ChatMemberRoleType role, ChatMemberStateType state = ChatMemberStateType.Normal) =>
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = id, RoomInstanceId = Room, UserInstanceId = user, Role = role, State = state }]);

    /// <summary>
    /// The id is built from the direction: 9601 to 9602 gives 105612, the way back 105621. The same
    /// pair gives the same id again, so a later call changes that relation, as when a followed
    /// player becomes blocked.
    /// </summary>
    private void Relation(long from, long to, FriendRelationshipType relationship) =>
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = from * 10 + to, UserInstanceId = from, TargetUserInstanceId = to, Relationship = relationship }]);

    /// <summary>
    /// Friendship is two Following records, one each way. A single one towards the local player is
    /// only a request.
    /// </summary>
    private void Befriend(long user)
    {
        Relation(GameHost.LocalUser, user, FriendRelationshipType.Following);
        Relation(user, GameHost.LocalUser, FriendRelationshipType.Following);
    }

    // The friend list opened on the section of the first player's relation: a friend, a request to the player, or blocked.
    private (ChatFriendListPopup List, FriendListEntry Row) OpenWithFirst(string kind)
    {
        // The relation is written before the list is opened; "blocked" falls to the default
        // branch.
        switch (kind)
        {
            case "friend":
                Befriend(First);
                break;
            case "request":
                Relation(First, GameHost.LocalUser, FriendRelationshipType.Following);
                break;
            default:
                Relation(GameHost.LocalUser, First, FriendRelationshipType.Blocking);
                break;
        }

        var list = Open<ChatFriendListPopup>();
        // The section's name plus "_tgl" is the name of the toggle that opens it.
        var section = kind switch { "friend" => "sys_friend_list", "request" => "sys_friend_request_list", _ => "sys_block_list" };
        list.SetToggle(section + "_tgl", true);
        _game.RunUntil(() => list.RowsOf(section).Count > 0, 30);
        // Single also guards the wait above, whose result is not looked at: it throws if no row
        // came or more than one did.
        return (list, list.RowsOf(section).Single());
    }

    /// <summary>
    /// Both the invitation and the options work on the active room, so it is set before the window
    /// opens. The condition that stays false makes the run last its full length.
    /// </summary>
    private T Open<T>()
        where T : UiBehaviour
    {
        My.User!.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(Room)!;
        var window = Ui.Open<T>()!;
        _game.RunUntil(static () => false, 5);
        return window;
    }

    /// <summary>
    /// Returns whatever has arrived once the wait ends, which may be an empty list; callers wrap it
    /// in Assert.Single, so a missing or repeated request fails there.
    /// </summary>
    private List<Packet> Sent(string path)
    {
        _game.RunUntil(() => Requests(path).Count > 0, 60);
        return Requests(path);
    }

    /// <summary>
    /// The slash before the name keeps a request whose longer name merely ends the same way from
    /// matching.
    /// </summary>
    private List<Packet> Requests(string path) => [.. _game.Server.Requests.Where(r => r.Path.EndsWith("/" + path, StringComparison.Ordinal)).Select(static r => r.Packet!)];

    [Theory]
    [InlineData(ChatMemberRoleType.Owner, true)]
    [InlineData(ChatMemberRoleType.Manager, true)]
    [InlineData(ChatMemberRoleType.Member, false)]
    [InlineData(ChatMemberRoleType.Invitee, false)]
    [InlineData(ChatMemberRoleType.Guest, false)]
    public void Only_the_owner_and_managers_are_offered_the_invitation(ChatMemberRoleType role, bool offered)
    {
        Member(901, GameHost.LocalUser, role);

        var options = Open<ChatGroupOptionPopup>();

        // The pattern is false for a hidden button and for one that is not there, so either counts
        // as not offered.
        Assert.Equal(offered, options.Find(ChatGroupOptionPopup.MemberInviteButton) is { ActiveSelf: true });
    }

    /// <summary>
    /// A null role means the friend has no member record in the room. Invitees and guests count as
    /// held by the room; a kicked member and a leaver do not and can be invited again.
    /// </summary>
    [Theory]
    [InlineData(null, ChatMemberStateType.Normal, true)]
    [InlineData(ChatMemberRoleType.Member, ChatMemberStateType.Normal, false)]
    [InlineData(ChatMemberRoleType.Invitee, ChatMemberStateType.Normal, false)]
    [InlineData(ChatMemberRoleType.Guest, ChatMemberStateType.Normal, false)]
    [InlineData(ChatMemberRoleType.Member, ChatMemberStateType.Kicked, true)]
    [InlineData(ChatMemberRoleType.Leaver, ChatMemberStateType.Normal, true)]
    public void A_friend_is_offered_for_invitation_unless_the_room_holds_it(ChatMemberRoleType? role, ChatMemberStateType state, bool listed)
    {
        Member(901, GameHost.LocalUser, ChatMemberRoleType.Owner);
        Befriend(First);
        if (role is { } held)
        {
            Member(902, First, held, state);
        }

        var invite = Open<ChatMemberInvitePopup>();

        Assert.Equal(listed, invite.CheckRows.Any(static row => row.User?.Record.InstanceId == First));
    }

    /// <summary>
    /// The friends are made in the order Third, First and ticked in the order First, Third, so the
    /// sent ids cannot simply follow the order of befriending.
    /// </summary>
    [Fact]
    public void The_ticked_friends_are_invited_in_the_order_ticked_and_the_selection_is_dropped_at_once()
    {
        Member(901, GameHost.LocalUser, ChatMemberRoleType.Owner);
        Befriend(Third);
        Befriend(First);
        var invite = Open<ChatMemberInvitePopup>();
        // With nobody ticked the button is disabled; the ticks below have to enable it.
        Assert.False(invite.Find<Button>(ChatMemberInvitePopup.InviteButton)!.Interactable);

        invite.CheckRows.Single(static row => row.User?.Record.InstanceId == First).SetSelectStatus(true);
        invite.CheckRows.Single(static row => row.User?.Record.InstanceId == Third).SetSelectStatus(true);
        Assert.True(invite.Find<Button>(ChatMemberInvitePopup.InviteButton)!.Interactable);
        invite.OnInviteClick();

        // Checked before Sent runs the game on, so the selection must be cleared by the click
        // itself and not by the server's reply.
        Assert.Empty(invite.SelectedUsers);
        var sent = Assert.IsType<ChatRoomMemberInviting>(Assert.Single(Sent("ChatRoomMemberInviting")));
        Assert.Equal(Room, sent.RoomInstanceId);
        Assert.Equal([First, Third], sent.UserInstanceIds!);
    }

    /// <summary>
    /// An empty name and number filter nothing. A kingdom number without players finds nobody, and
    /// text that is not a number does the same instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("", "", new[] { First, Second, Third })]
    [InlineData("An", "", new[] { First })]
    [InlineData("an", "", new[] { Second })]
    [InlineData("", "70000", new long[0])]
    [InlineData("", "twelve", new long[0])]
    public void The_search_keeps_held_players_by_name_with_case_and_by_kingdom_number(string name, string kingdom, long[] expected)
    {
        Member(901, GameHost.LocalUser, ChatMemberRoleType.Owner);
        var invite = Open<ChatMemberInvitePopup>();

        // The filter drops other players that the game holds, but keeps the order, which is
        // compared too.
        var found = invite.SearchAndGetUsers(name, kingdom).Select(static user => user.Record.InstanceId).Where(static id => id is First or Second or Third);

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// The search treats invitees differently from the friend tab: there an invitee is left out,
    /// here Second is an invitee and is still found. First, a full member, is not.
    /// </summary>
    [Fact]
    public void The_search_leaves_out_the_rooms_members_but_not_its_invitees_and_a_found_row_invites_its_player()
    {
        Member(901, GameHost.LocalUser, ChatMemberRoleType.Owner);
        Member(902, First, ChatMemberRoleType.Member);
        Member(903, Second, ChatMemberRoleType.Invitee);
        var invite = Open<ChatMemberInvitePopup>();

        invite.SetToggle(ChatMemberInvitePopup.SearchTab, true);
        _game.RunUntil(static () => false, 5);

        // Sorted before comparing, so the order of the rows is not part of this test.
        var found = invite.ButtonRows.Select(static row => row.User!.Record.InstanceId).Where(static id => id is First or Second or Third).Order();
        Assert.Equal([Second, Third], found);
        // The shared invite button is hidden on the search tab, as each found row has its own
        // button and invites at once.
        Assert.True(invite.Find(ChatMemberInvitePopup.InviteButton) is { ActiveSelf: false });
        invite.ChatMemberButtonListEntry_OnClicked(invite.ButtonRows.Single(static row => row.User!.Record.InstanceId == Third), ChatMemberButtonListEntry.Button);
        Assert.Equal([Third], Assert.IsType<ChatRoomMemberInviting>(Assert.Single(Sent("ChatRoomMemberInviting"))).UserInstanceIds!);
    }

    /// <summary>
    /// A request can be accepted or rejected but not unfollowed, and a blocked player can only be
    /// viewed or unblocked.
    /// </summary>
    [Theory]
    [InlineData("friend", "view_profile send_message block unfollow")]
    [InlineData("request", "view_profile send_message block accept reject")]
    [InlineData("blocked", "view_profile unblock")]
    public void The_friend_lists_actions_follow_the_chosen_relation(string kind, string expected)
    {
        var (list, row) = OpenWithFirst(kind);
        row.SetSelectStatus(true);
        _game.RunUntil(static () => false, 3);

        string[] buttons = [ChatFriendListPopup.ViewProfileButton, ChatFriendListPopup.SendMessageButton, ChatFriendListPopup.BlockButton, ChatFriendListPopup.UnblockButton,
            ChatFriendListPopup.UnfollowButton, ChatFriendListPopup.AcceptButton, ChatFriendListPopup.RejectButton];
        // Cutting four characters off each end of a button's name leaves the words that the cases
        // use, such as view_profile. Both sides are sorted, so only the set of visible buttons
        // counts.
        Assert.Equal(expected.Split(' ').Order(), buttons.Where(b => list.Find(b) is { ActiveSelf: true }).Select(static b => b[4..^4]).Order());
        Assert.Equal(kind == "request", list.Find(ChatFriendListPopup.NewFollowerRedDot) is { ActiveSelf: true });
    }

    /// <summary>
    /// The limit for being online lies between the two ping ages, 60 and 180 seconds. For a request
    /// or a blocked player the ping decides only the name's colour: blocked at 180 seconds has the
    /// grey name, yet no offline mark and the online thumbnail.
    /// </summary>
    [Theory]
    [InlineData("friend", 60d, true, false, "#D2C7AF")]
    [InlineData("friend", 180d, false, true, "#73706A")]
    [InlineData("request", 60d, false, false, "#D2C7AF")]
    [InlineData("blocked", 180d, false, false, "#73706A")]
    public void A_friend_row_marks_a_friend_on_or_off_lately_and_a_request_or_blocked_player_with_no_mark(string kind, double pingSecondsAgo, bool online, bool offline, string colour)
    {
        var kingdom = My.User!.Record.KingdomInstanceId;
        // Stores the first player again with a ping time, before the list is opened and its row
        // built.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = First, NickName = "Anna", KingdomInstanceId = kingdom, LatestPingTime = TimeHelper.UtcNow.AddSeconds(-pingSecondsAgo) }]);
        var (_, row) = OpenWithFirst(kind);

        Assert.Equal(
            (online, offline, offline, !offline),
            (row.IsActive<Engine.UI.RectTransform>(ChatMemberFaceRow.OnlineMark), row.IsActive<Engine.UI.RectTransform>(ChatMemberFaceRow.OfflineMark),
                row.IsActive<Engine.UI.RectTransform>(ChatMemberFaceRow.OfflineThumbnail), row.IsActive<Engine.UI.RectTransform>(ChatMemberFaceRow.OnlineThumbnail)));
        Assert.StartsWith("<color=" + colour + ">", row.Find<Engine.UI.TextLabel>(ChatMemberFaceRow.NameText)!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The server's reply carries no relation, so the check is on the blocked section's toggle
    /// going on and not on a row appearing in it.
    /// </summary>
    [Fact]
    public void Blocking_a_friend_opens_the_blocked_section()
    {
        Befriend(First);
        var list = Open<ChatFriendListPopup>();
        list.SetToggle(ChatFriendListPopup.FriendToggle, true);
        _game.RunUntil(() => list.RowsOf("sys_friend_list").Count > 0, 30);
        list.RowsOf("sys_friend_list").Single().SetSelectStatus(true);

        list.Click(ChatFriendListPopup.BlockButton);

        Assert.Equal(First, Assert.IsType<FriendBlocking>(Assert.Single(Sent("FriendBlocking"))).UserInstanceId);
        Assert.True(_game.RunUntil(() => list.Find<Toggle>(ChatFriendListPopup.BlockToggle)!.IsOn, 60));
    }

    /// <summary>
    /// The first of the thirty ids, clear of 9601 to 9603, so First can join later as a new friend.
    /// </summary>
    private const long Many = 9700;

    // Thirty friends 9700 to 9729, in the relation store's order.
    private ChatFriendListPopup OpenManyFriends()
    {
        var kingdom = My.User!.Record.KingdomInstanceId;
        Managers.UserManager.Upsert([.. Enumerable.Range(0, 30).Select(i => new UserDataRecord { InstanceId = Many + i, NickName = "friend " + i, KingdomInstanceId = kingdom })]);
        for (var i = 0; i < 30; i++)
        {
            Befriend(Many + i);
        }

        Managers.Shout();
        var list = Open<ChatFriendListPopup>();
        list.SetToggle(ChatFriendListPopup.FriendToggle, true);
        // Waits on the listed relations and not on rows, because only those in view have a row and
        // thirty rows would not come.
        _game.RunUntil(() => list.Listed("sys_friend_list").Count == 30, 30);
        return list;
    }

    /// <summary>
    /// The user ids of a section's relations in list order, whether or not a row shows them.
    /// </summary>
    private static long[] Listed(ChatFriendListPopup list, string section) => [.. list.Listed(section).Select(static f => f.TargetUserInstanceId)];

    // Each row in view stands at the slot of the relation it shows.
    private static long[] InView(ChatFriendListPopup list, string section) => [.. list.RowsOf(section).Select(row =>
    {
        // Rows hang downwards, so y is negative. Divided by the row height plus spacing it gives
        // the index: a row two such steps down is slot 2. Rounding absorbs small float errors that
        // a plain cast would turn into the slot before.
        var slot = (int)Math.Round(-row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y / (ChatFriendTemplates.RowHeight + ChatFriendTemplates.RowSpacing));
        Assert.Same(list.Listed(section)[slot], row.Friend);
        return row.Friend!.TargetUserInstanceId;
    })];

    /// <summary>
    /// Follows the list through a change while it is open: relations are altered, the window is run
    /// until it has taken them in, and the order, the slots and the scrolled view are then compared
    /// with the expected ids.
    /// </summary>
    [Fact]
    public void A_long_friend_list_has_rows_only_in_view_and_keeps_its_order_as_a_friend_leaves_for_the_blocked_and_another_comes()
    {
        var list = OpenManyFriends();

        Assert.Equal(Enumerable.Range(0, 30).Select(static i => Many + i), Listed(list, "sys_friend_list"));
        // Between 1 and 12 rows for thirty friends shows that rows are made for the view and not
        // for each relation.
        Assert.InRange(list.RowsOf("sys_friend_list").Count, 1, 12);
        Assert.Equal(Many, InView(list, "sys_friend_list")[0]);

        // The third friend is blocked: it leaves the friends, whose order stays, and the blocked list takes it.
        Relation(GameHost.LocalUser, Many + 2, FriendRelationshipType.Blocking);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = First, NickName = "Anna", KingdomInstanceId = My.User!.Record.KingdomInstanceId }]);
        Befriend(First);
        Managers.Shout();
        list.SetToggle(ChatFriendListPopup.BlockToggle, true);
        // Waits until the blocked friend has left the list, since the open window takes up the
        // change only as the game runs.
        _game.RunUntil(() => !Listed(list, "sys_friend_list").Contains(Many + 2), 30);

        // Thirty ids again: 9700 to 9729 without 9702, then 9601. First has the lowest id and
        // still comes last, so a list sorted by id would fail.
        long[] kept = [.. Enumerable.Range(0, 30).Where(static i => i != 2).Select(static i => Many + i), First];
        Assert.Equal(kept, Listed(list, "sys_friend_list"));
        // The gap closes up: 9703 now stands at slot 2, which InView confirms from the row's
        // position.
        Assert.Equal([Many, Many + 1, Many + 3], InView(list, "sys_friend_list").Take(3));
        Assert.Equal([Many + 2], Listed(list, "sys_block_list"));

        // The friend that came last is scrolled to: its row shows it, at its slot.
        Assert.Equal(First, list.ScrollTo("sys_friend_list", list.Listed("sys_friend_list")[^1])!.Friend!.TargetUserInstanceId);
        _game.RunUntil(static () => false, 2);
        // InView also asserts that the rows stand at the right slots after the scroll, not only
        // that First is among them.
        Assert.Contains(First, InView(list, "sys_friend_list"));
    }

    /// <summary>
    /// The selection belongs to the relation and not to the row, so it has to survive the row's
    /// leaving the view and the section's closing, and the tick has to return with the row.
    /// </summary>
    [Fact]
    public void The_chosen_friend_stays_chosen_with_its_row_out_of_view_and_closing_its_section_hides_the_actions()
    {
        var list = OpenManyFriends();
        list.RowsOf("sys_friend_list")[1].SetSelectStatus(true);
        _game.RunUntil(static () => false, 2);
        // Kept as the relation itself, so that later checks can compare by identity after the row
        // is gone.
        var chosen = list.Selection!;

        list.ScrollTo("sys_friend_list", list.Listed("sys_friend_list")[^1]);
        _game.RunUntil(static () => false, 3);

        Assert.DoesNotContain(list.RowsOf("sys_friend_list"), row => row.Friend == chosen);
        Assert.Same(chosen, list.Selection);
        Assert.True(list.Find(ChatFriendListPopup.Menu)!.ActiveSelf);
        // A row that now shows another friend must not carry the tick of the chosen one.
        Assert.DoesNotContain(list.RowsOf("sys_friend_list"), static row => row.Find<Toggle>(ChatMemberFaceRow.Toggle)!.IsOn);

        // Closing the section hides the action menu at once, with no run of the game between,
        // while the selection itself stays.
        list.SetToggle(ChatFriendListPopup.FriendToggle, false);
        Assert.False(list.Find(ChatFriendListPopup.Menu)!.ActiveSelf);
        Assert.Same(chosen, list.Selection);

        // Once the section is open again and scrolled back, the row for the chosen friend must be
        // ticked from the kept selection, as nothing has clicked it since.
        list.SetToggle(ChatFriendListPopup.FriendToggle, true);
        list.ScrollTo("sys_friend_list", chosen);
        _game.RunUntil(static () => false, 3);
        Assert.True(list.RowsOf("sys_friend_list").Single(row => row.Friend == chosen).Find<Toggle>(ChatMemberFaceRow.Toggle)!.IsOn);
    }
}
