/*
 * Checks the chat window's user list, its friend request badge, the gathering of players for a new
 * room, and the settings and header of a room. The constructor builds one fixed set of players,
 * relations and an alliance, and the tests change single records before opening the window. Open
 * chooses the tab through the player's chat room centre, which the window follows when it opens.
 * Listed then reads the visible rows, while Sent gathers the requests of one packet type from the
 * loopback server. Changes to the list take some frames to show, so most steps are followed by
 * Settle.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The chat window's user list and room creation for a player of alliance 9 (room 902) with friends "amy" (online)
/// and "bob", alliance members "cat" (offline, first in member order), "dan" (online) and "eve", whom the player
/// blocks, and an incoming request from "fay". The texts are not loaded here, so the headers show their keys.
/// </summary>
public sealed class ChatPopupUserListTests : IDisposable
{
    private const long Alliance = 9;
    private const long AllianceRoom = 902;
    private const long Amy = 9601;
    private const long Bob = 9602;
    private const long Cat = 9603;
    private const long Dan = 9604;
    private const long Eve = 9605;
    private const long Fay = 9606;
    /// <summary>
    /// The constructor adds no record for this room; the tests that need it insert the room and the
    /// player's membership themselves.
    /// </summary>
    private const long GroupRoom = 930;

    private readonly GameHost _game = new();

    public ChatPopupUserListTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        var me = GameHost.LocalUser;
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = me, NickName = "me", AllianceInstanceId = Alliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = Amy, NickName = "amy", Online = true },
            new UserDataRecord { InstanceId = Bob, NickName = "bob" },
            new UserDataRecord { InstanceId = Cat, NickName = "cat", AllianceInstanceId = Alliance },
            new UserDataRecord { InstanceId = Dan, NickName = "dan", AllianceInstanceId = Alliance, Online = true },
            new UserDataRecord { InstanceId = Eve, NickName = "eve", AllianceInstanceId = Alliance },
            new UserDataRecord { InstanceId = Fay, NickName = "fay" },
        ]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = Alliance, ChatRoomInstanceId = AllianceRoom }]);
        // Cat comes before dan here on purpose: as dan is online and cat is not, a list in plain
        // member order would differ from one that puts online players first.
        Managers.AllianceMemberManager.Upsert(
        [
            Member(1, me), Member(2, Cat), Member(3, Dan), Member(4, Eve),
        ]);
        // A friendship takes two records, one following in each direction, as amy and bob have.
        // Fay's single record towards the player is an incoming request. Eve is blocked and also
        // an alliance member, which lets the tests check that she is listed under the blocked
        // players alone.
        Managers.FriendManager.Upsert(
        [
            Relation(11, me, Amy, FriendRelationshipType.Following), Relation(12, Amy, me, FriendRelationshipType.Following),
            Relation(13, me, Bob, FriendRelationshipType.Following), Relation(14, Bob, me, FriendRelationshipType.Following),
            Relation(15, me, Eve, FriendRelationshipType.Blocking),
            Relation(16, Fay, me, FriendRelationshipType.Following),
        ]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = AllianceRoom, AllianceInstanceId = Alliance, Privacy = ChatRoomPrivacyType.System }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 9021, RoomInstanceId = AllianceRoom, UserInstanceId = me, Role = ChatMemberRoleType.Member }]);
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    private static AllianceMemberDataRecord Member(long id, long user) =>
        new() { InstanceId = id, UserInstanceId = user, AllianceInstanceId = Alliance, AllianceMemberGrade = AllianceMemberGrade.R1 };

    /// <summary>
    /// The relation belongs to the first player and points at the second, so the order of the two
    /// arguments decides whether a request is outgoing or incoming.
    /// </summary>
    private static FriendDataRecord Relation(long id, long from, long to, FriendRelationshipType type) =>
        new() { InstanceId = id, UserInstanceId = from, TargetUserInstanceId = to, Relationship = type };

    /// <summary>
    /// The packet's type name must be the whole last part of the path. The slash keeps
    /// ChatRoomCreation from also matching PrivateChatRoomCreation.
    /// </summary>
    private List<T> Sent<T>()
        where T : Packet =>
        [.. _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet).OfType<T>()];

    /// <summary>
    /// Sets the state that the window reads when it opens, so it has to run before Ui.Open. Any tab
    /// other than Instance leads to the alliance room, so pass Alliance or Instance; for the
    /// kingdom tab the wait would fail, and tests reach it with SelectTab.
    /// </summary>
    private ChatPopup Open(ChatCategory tab)
    {
        if (tab == ChatCategory.Instance)
        {
            My.User!.ChatRoomCenter.InstanceChatRoomList = true;
        }
        else
        {
            My.User!.ChatRoomCenter.SetActiveForAllianceIfExist();
        }

        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.CurrentTab == tab, 60));
        return popup;
    }

    /// <summary>
    /// The condition is never true, so this simply lets a few frames pass for row changes and
    /// clicks to take effect.
    /// </summary>
    private void Settle() => _game.RunUntil(static () => false, 3);

    // Each row as "header:title" or "kind:name", top first.
    private static List<string> Listed(ChatPopup popup) =>
        [.. popup.Find(ChatPopup.UserList)!.Children.Where(static o => o is { ActiveSelf: true, IsDestroyRequested: false }).Select(static o =>
            o.GetComponent<ChatUserEntry>() is { } row ? row.UserListType + ":" + row.User!.Record.NickName
            : "header:" + o.GetComponent<ChatUserListCategoryEntry>()!.Find<Engine.UI.TextLabel>(ChatUserListCategoryEntry.NameText)!.Text)];

    /// <summary>
    /// Players are listed under a header while it is selected, so tests that look for rows open the
    /// headers first.
    /// </summary>
    private static void OpenAllHeaders(ChatPopup popup)
    {
        foreach (var header in popup.UserListCategories)
        {
            header.SetSelect(true);
        }
    }

    [Fact]
    public void The_list_holds_friends_then_the_alliance_online_first_without_the_player_and_the_blocked_then_the_blocked()
    {
        var popup = Open(ChatCategory.Alliance);
        popup.Click(ChatPopup.UserListShowButton);
        OpenAllHeaders(popup);
        popup.UpdateUserList();
        Settle();

        Assert.True(popup.UserListShown);
        // The counts are online players over all players: amy of amy and bob, and dan of dan and
        // cat. The player and the blocked eve are left out of the alliance's 2, and the blocked
        // header shows a plain total.
        Assert.Equal(
            ["header:$str_bookmark_filter_label_friendly (1/2)", "Friend:amy", "Friend:bob", "header:$str_common_entity_alliance (1/2)", "Alliance:dan", "Alliance:cat", "header:$str_button_label_block_chatting (1)", "Block:eve"],
            Listed(popup));
    }

    [Fact]
    public void A_friends_name_of_any_length_is_seen_only_in_its_row_with_every_character_kept()
    {
        // Far wider than any row. The label must keep the full text, so the name has to be held in
        // at drawing time and not by shortening it.
        var name = new string('W', 100_000);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Amy, NickName = name, Online = true }]);
        var popup = Open(ChatCategory.Alliance);
        popup.Click(ChatPopup.UserListShowButton);
        OpenAllHeaders(popup);
        popup.UpdateUserList();
        Settle();

        // Headers are children of the list too but have no ChatUserEntry; the null checks let them
        // drop out of the search.
        var row = popup.Find(ChatPopup.UserList)!.Children.Select(static o => o.GetComponent<ChatUserEntry>()).Single(static r => r?.User?.Record.InstanceId == Amy)!;
        var label = row.Find<Engine.UI.TextLabel>(ChatUserEntry.NameText)!;
        Assert.Equal(name, label.Parsed.Plain);
        DrawnText.StaysInItsBox(label);
    }

    [Fact]
    public void Closing_a_header_removes_its_rows_and_a_player_in_no_alliance_has_no_alliance_header()
    {
        // Writes the player's record again without an alliance, before the window opens. The
        // alliance's other records stay, so it is the player's own record that decides whether the
        // header appears.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, NickName = "me", InitializeStep = UserInitializeStepType.StepEnd }]);
        var popup = Open(ChatCategory.Instance);
        OpenAllHeaders(popup);
        // The first category is the friends header. Once closed it keeps its count of 1/2 but
        // lists no rows, while the blocked header stays open and still shows eve.
        popup.UserListCategories[0].SetSelect(false);
        Settle();

        Assert.Equal(["header:$str_bookmark_filter_label_friendly (1/2)", "header:$str_button_label_block_chatting (1)", "Block:eve"], Listed(popup));
    }

    [Fact]
    public void A_tapped_row_is_marked_alone_and_opens_the_menu_with_the_players_relation()
    {
        var popup = Open(ChatCategory.Alliance);
        popup.Click(ChatPopup.UserListShowButton);
        OpenAllHeaders(popup);
        Settle();
        var amy = popup.FriendEntities.Single(static row => row.UserInstanceId == Amy);
        var dan = popup.AllianceUserEntities.Single(static row => row.UserInstanceId == Dan);

        // Amy is tapped first so that the tap on dan has a mark to take away; tapping one row
        // alone would not show that the mark moves.
        amy.Click(ChatUserEntry.BackgroundButton);
        Settle();
        dan.Click(ChatUserEntry.BackgroundButton);
        Settle();

        Assert.False(amy.Selected);
        Assert.True(dan.Selected);
        Assert.True(Ui.IsVisible<ChatPopupMenu>());
        // Dan shares the alliance but has no friend record with the player, so the bag must say
        // that he is not a friend. This is the same bag that the menu reads when it opens.
        Assert.Equal((Dan, false, false), (UiParameterContainer.ChatMenuPropertyBag!.UserInstanceId, UiParameterContainer.ChatMenuPropertyBag.Friend, UiParameterContainer.ChatMenuPropertyBag.InRoomCreation));
    }

    /// <summary>
    /// The number works as a flag: 0 expects the red dot on the instance tab, 1 expects it to be
    /// dark. The add friend badge shows fay's request in both cases.
    /// </summary>
    [Theory]
    [InlineData(ChatCategory.Alliance, 0)]
    [InlineData(ChatCategory.Instance, 1)]
    public void An_incoming_request_lights_the_add_friend_badge_and_counts_on_the_instance_tab_only_while_another_tab_shows(ChatCategory tab, int requestsOnInstanceTab)
    {
        var popup = Open(tab);

        Assert.True(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RequestFriendRedDot));
        Assert.Equal("1", popup.Find<Engine.UI.TextLabel>(ChatPopup.RequestFriendCount)!.Text);
        Assert.Equal(requestsOnInstanceTab == 0, popup.Tab(ChatCategory.Instance)!.IsActive<Engine.UI.RectTransform>(ChatTabEntry.RedDot));
    }

    /// <summary>
    /// Amy given twice counts once, so the last case has two players and is public like the one
    /// before it. With no one or one player added, the room is private.
    /// </summary>
    [Theory]
    [InlineData(new long[0], ChatRoomPrivacyType.Private)]
    [InlineData(new[] { Amy }, ChatRoomPrivacyType.Private)]
    [InlineData(new[] { Amy, Dan }, ChatRoomPrivacyType.Public)]
    [InlineData(new[] { Amy, Amy, Dan }, ChatRoomPrivacyType.Public)]
    public void A_new_room_gathers_each_added_player_once_and_is_private_below_two(long[] added, ChatRoomPrivacyType privacy)
    {
        var popup = Open(ChatCategory.Instance);
        var creation = popup.InstanceRoomList!.List.GetAllEntries<InstanceChatCreationEntry>(InstanceChatRoomRoot.CreateList).Single();
        creation.Click(InstanceChatCreationEntry.CreateButton);
        Settle();
        Assert.True(popup.RoomCreation);
        Assert.True(popup.UserListShown);

        foreach (var user in added)
        {
            // Raises the choice directly instead of opening the menu for each player; the window
            // adds players in this way while its room creation is on.
            GameStateHelper.SetSelectChatUserMenu(ChatPopupMenuSelectedType.AddToRooom, user);
        }

        Settle();
        // The player's own row comes first, followed by the added players in the order they were
        // added.
        Assert.Equal([GameHost.LocalUser, .. added.Distinct()], popup.RoomUserEntities.Select(static row => row.UserInstanceId));
        popup.Click(ChatPopup.RoomCreationButton);
        Assert.True(_game.RunUntil(() => Sent<ChatRoomCreation>().Count > 0, 60));

        var sent = Sent<ChatRoomCreation>().Single();
        // The request names the added players without the player who creates the room, so with no
        // one added the list is empty.
        Assert.Equal(added.Distinct(), sent.UserInstanceIds!);
        Assert.Equal(privacy, sent.Privacy);
        Assert.True(string.IsNullOrEmpty(sent.Title));
    }

    [Fact]
    public void The_creation_stays_held_below_two_players_and_an_unknown_player_adds_no_row()
    {
        var popup = Open(ChatCategory.Instance);
        popup.InstanceRoomList!.List.GetAllEntries<InstanceChatCreationEntry>(InstanceChatRoomRoot.CreateList).Single().Click(InstanceChatCreationEntry.CreateButton);
        Settle();

        // No user record has this id, so there is nothing to make a row from and the player's own
        // row stays the only one.
        GameStateHelper.SetSelectChatUserMenu(ChatPopupMenuSelectedType.AddToRooom, 123456);
        Settle();
        Assert.Single(popup.RoomUserEntities);
        // The disabled mark shows while the player's own row stands alone. It goes once bob makes
        // two, and has to come back when he is removed.
        Assert.True(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomCreationDisable));

        GameStateHelper.SetSelectChatUserMenu(ChatPopupMenuSelectedType.AddToRooom, Bob);
        Settle();
        Assert.False(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomCreationDisable));

        popup.RoomUserEntities.Single(static row => row.UserInstanceId == Bob).Click(ChatUserEntry.RemoveButton);
        Settle();
        Assert.Single(popup.RoomUserEntities);
        Assert.True(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomCreationDisable));
    }

    [Fact]
    public void A_group_rooms_settings_leave_the_room_and_return_to_the_room_list()
    {
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = GroupRoom, Title = "wolves", Privacy = ChatRoomPrivacyType.Closed }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 9301, RoomInstanceId = GroupRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Owner }]);
        // With the room list switched off and the group room set as active, the window opens
        // inside the room. The Open helper is not used because it would choose the room list or
        // the alliance room instead.
        My.User!.ChatRoomCenter.InstanceChatRoomList = false;
        My.User.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(GroupRoom)!;
        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomSettingButton), 60));

        popup.Click(ChatPopup.RoomSettingButton);
        Assert.True(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomSetting));
        popup.Click(ChatPopup.RoomLeaveButton);

        Assert.True(_game.RunUntil(() => Sent<ChatRoomLeaving>().Count > 0, 60));
        Assert.Equal(GroupRoom, Sent<ChatRoomLeaving>().Single().RoomInstanceId);
        Assert.False(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomSetting));
        // Leaving closes the settings panel and switches the room list back on, so the window does
        // not stay in the room that was left.
        Assert.True(My.User.ChatRoomCenter.InstanceChatRoomList);
    }

    [Fact]
    public void A_private_rooms_title_keeps_clear_of_the_header_buttons_beside_it()
    {
        // The title is long so that it would reach the header buttons if its box were not kept
        // clear of them.
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = GroupRoom, Title = "a talk with amy about the wolves of the northern pass", Privacy = ChatRoomPrivacyType.Private }]);
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 9301, RoomInstanceId = GroupRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Owner }]);
        My.User!.ChatRoomCenter.InstanceChatRoomList = false;
        My.User.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(GroupRoom)!;
        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomSettingButton), 60));

        var title = popup.Find<Engine.UI.RectTransform>(ChatPopup.TitleText)!.GetScreenRect();
        foreach (var button in new[] { ChatPopup.RoomSettingButton, ChatPopup.AddFriendButton, ChatPopup.BackButton, "close_button" })
        {
            // Hidden buttons are skipped, since a title may cover the place of a button that is
            // not on view.
            if (popup.IsActive<Engine.UI.RectTransform>(button))
            {
                Assert.False(title.Overlaps(popup.Find<Engine.UI.RectTransform>(button)!.GetScreenRect()), $"the title {title} lies under {button}");
            }
        }
    }

    [Fact]
    public void The_kingdom_room_has_no_settings_and_the_kingdom_tab_hides_the_user_list()
    {
        var popup = Open(ChatCategory.Alliance);
        // The user list is opened on the alliance tab first, so that the kingdom tab has something
        // to hide. The checks come straight after SelectTab, so the hiding must be done within
        // that call.
        popup.Click(ChatPopup.UserListShowButton);
        popup.SelectTab(ChatCategory.Kingdom);

        Assert.False(popup.UserListShown);
        Assert.False(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.UserListShowButton));
        Assert.False(popup.IsActive<Engine.UI.RectTransform>(ChatPopup.RoomSettingButton));
    }
}
