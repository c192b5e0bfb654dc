/*
 * Tests the making of a group room, from the title and ticked friends to the creation request and
 * the invitations that follow it. The constructor stores two mutual friends and installs a
 * responder that answers a creation with _created and anything else with an empty reply. A test
 * sets _created if it needs rooms in the answer, opens the popup, fills it in, clicks and waits,
 * then compares the packets taken from the server's request log with what the popup and the chat
 * centre show.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// A group room made with friends 9401 and 9402 ticked; the loopback server answers the creation with the rooms
/// and memberships the case names.
/// </summary>
public sealed class ChatRoomCreatePopupTests : IDisposable
{
    private const long FirstFriend = 9401;
    private const long SecondFriend = 9402;
    private const long NewRoom = 880;
    private const long OthersRoom = 881;

    private readonly GameHost _game = new();
    /// <summary>
    /// The responder reads this field when a request arrives, not when it is installed, so a test
    /// may replace it at any time before the click.
    /// </summary>
    private MyGameDataReply _created = new();

    public ChatRoomCreatePopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(ChatRoomCreation), StringComparison.Ordinal) ? _created : new MyGameDataReply()));
        var me = GameHost.LocalUser;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = FirstFriend, NickName = "first" }, new UserDataRecord { InstanceId = SecondFriend, NickName = "second" }]);
        // Each friendship is a pair of Following records, one in each direction: 1 and 2 for the
        // first friend, 3 and 4 for the second.
        Managers.FriendManager.Upsert(
        [
            new FriendDataRecord { InstanceId = 1, UserInstanceId = me, TargetUserInstanceId = FirstFriend, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 2, UserInstanceId = FirstFriend, TargetUserInstanceId = me, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 3, UserInstanceId = me, TargetUserInstanceId = SecondFriend, Relationship = FriendRelationshipType.Following },
            new FriendDataRecord { InstanceId = 4, UserInstanceId = SecondFriend, TargetUserInstanceId = me, Relationship = FriendRelationshipType.Following },
        ]);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Names which rooms the creation reply carries, and so whether it holds a room owned by the
    /// local player.
    /// </summary>
    public enum Made
    {
        MyRoom,
        OthersRoomFirst,
        OnlyOthersRoom,
        Nothing,
    }

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Picks requests whose path ends in the packet's type name and builds a new list on each call,
    /// so it can be polled inside a wait. The elements stay typed as Packet, hence the Cast in the
    /// callers.
    /// </summary>
    private List<Packet> Sent<T>() =>
        [.. _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet!)];

    private ChatRoomCreatePopup Open() => Ui.Open<ChatRoomCreatePopup>()!;

    /// <summary>
    /// Goes through the row as a player would. Single throws if the user has no row or more than
    /// one.
    /// </summary>
    private static void Tick(ChatRoomCreatePopup popup, long user) => popup.Rows.Single(r => r.User!.Record.InstanceId == user).SetSelectStatus(true);

    /// <summary>
    /// A null privacy marks a title that must be refused. Blanks alone are refused, yet " Wolves "
    /// must arrive with its outer blanks untrimmed.
    /// </summary>
    [Theory]
    [InlineData("", false, null)]
    [InlineData("   ", false, null)]
    [InlineData(" Wolves ", false, ChatRoomPrivacyType.Unlisted)]
    [InlineData("Wolves", true, ChatRoomPrivacyType.Closed)]
    public void A_room_needs_a_title_sent_as_typed_with_the_search_permission_as_its_privacy(string title, bool searchable, ChatRoomPrivacyType? privacy)
    {
        var popup = Open();
        popup.SetInputFieldText(ChatRoomCreatePopup.TitleInput, title);
        popup.SetToggle(ChatRoomCreatePopup.SearchAllowToggle, searchable);

        popup.Click(ChatRoomCreatePopup.CreateButton);
        // A refused title never meets the condition, so that case uses up its whole limit of 30;
        // an accepted one stops at the first request and may take up to 600.
        _game.RunUntil(() => Sent<ChatRoomCreation>().Count > 0, privacy is null ? 30 : 600);

        var sent = Sent<ChatRoomCreation>().Cast<ChatRoomCreation>().ToList();
        Assert.Equal(privacy is null ? [] : [(title, privacy.Value, string.Empty)], sent.Select(static c => (c.Title!, c.Privacy, c.Description!)));
        // Compares two truths, so the missing-title notice must be open for a refused title and
        // must not be for an accepted one.
        Assert.Equal(privacy is null, Ui.All.OfType<NoticeMessage>().Any(static w => w.IsOpen) && UiParameterContainer.LocaleStringKey == ChatRoomCreatePopup.NoTitleKey);
    }

    [Theory]
    [InlineData(Made.MyRoom, true)]
    [InlineData(Made.OthersRoomFirst, true)]
    [InlineData(Made.OnlyOthersRoom, false)]
    [InlineData(Made.Nothing, false)]
    public void The_ticked_players_are_invited_into_the_new_room_the_player_owns_only(Made made, bool invited)
    {
        var me = GameHost.LocalUser;
        // The local functions keep the replies short; each membership belongs to the local player,
        // so only room and role vary between cases.
        ChatRoomDataRecord Room(long id) => new() { InstanceId = id, Privacy = ChatRoomPrivacyType.Unlisted, Title = "room" + id };
        ChatMemberDataRecord Member(long id, long room, ChatMemberRoleType role) => new() { InstanceId = id, RoomInstanceId = room, UserInstanceId = me, Role = role };
        // OthersRoomFirst puts a room where the player is a mere invitee ahead of his own, so
        // taking the first room in the reply would invite into 881 instead of 880.
        _created = made switch
        {
            Made.MyRoom => new MyGameDataReply { ChatRoomDataRecords = [Room(NewRoom)], ChatMemberDataRecords = [Member(1, NewRoom, ChatMemberRoleType.Owner)] },
            Made.OthersRoomFirst => new MyGameDataReply
            {
                ChatRoomDataRecords = [Room(OthersRoom), Room(NewRoom)],
                ChatMemberDataRecords = [Member(2, OthersRoom, ChatMemberRoleType.Invitee), Member(1, NewRoom, ChatMemberRoleType.Owner)],
            },
            Made.OnlyOthersRoom => new MyGameDataReply { ChatRoomDataRecords = [Room(OthersRoom)], ChatMemberDataRecords = [Member(2, OthersRoom, ChatMemberRoleType.Member)] },
            _ => new MyGameDataReply(),
        };
        var popup = Open();
        // The second friend is ticked first on purpose: the order 9402, 9401 differs from the id
        // order, so a sorted selection would fail.
        Tick(popup, SecondFriend);
        Tick(popup, FirstFriend);
        Assert.Equal([SecondFriend, FirstFriend], popup.SelectedUsers.Select(static u => u.Record.InstanceId));
        popup.SetInputFieldText(ChatRoomCreatePopup.TitleInput, "Wolves");

        popup.Click(ChatRoomCreatePopup.CreateButton);
        Assert.True(_game.RunUntil(() => Sent<ChatRoomCreation>().Count > 0));
        // The request being logged does not mean its reply was applied, so this waits until no
        // throbber is open and the expected room is stored. Made.Nothing brings no room, so there
        // only the throbber counts.
        Assert.True(_game.RunUntil(() => !Ui.All.OfType<Throbber>().Any(static t => t.IsOpen) && (made == Made.Nothing || Managers.ChatRoomManager.FindByInstanceId(made == Made.OnlyOthersRoom ? OthersRoom : NewRoom) is not null)));
        // With invitations expected, the popup's closing ends the wait; otherwise the run of 20
        // leaves time for an unwanted invitation to show up.
        _game.RunUntil(() => invited ? !popup.IsOpen : false, invited ? 600 : 20);

        var inviting = Sent<ChatRoomMemberInviting>().Cast<ChatRoomMemberInviting>().ToList();
        // With an owned room there must be exactly one request, for room 880 with "9402 9401", in
        // the order of ticking; without one the list must be empty.
        Assert.Equal(invited ? [(NewRoom, $"{SecondFriend} {FirstFriend}")] : [], inviting.Select(static i => (i.RoomInstanceId, string.Join(' ', i.UserInstanceIds!))));
        Assert.Equal(!invited, popup.IsOpen);
        if (invited)
        {
            // Success also moves the player: the new room becomes active, the room list is chosen
            // and the chat window opens.
            Assert.Equal(NewRoom, My.User!.ChatRoomCenter.Active.Record.InstanceId);
            Assert.True(My.User.ChatRoomCenter.InstanceChatRoomList);
            Assert.Contains(Ui.All.OfType<ChatPopup>(), static p => p.IsOpen);
        }
    }

    [Fact]
    public void An_untick_drops_the_player_and_a_friend_no_longer_a_friend_leaves_the_selection_at_the_next_redraw()
    {
        var popup = Open();
        Tick(popup, FirstFriend);
        Tick(popup, SecondFriend);
        popup.Rows.Single(static r => r.User!.Record.InstanceId == FirstFriend).SetSelectStatus(false);
        Assert.Equal([SecondFriend], popup.SelectedUsers.Select(static u => u.Record.InstanceId));

        // Reuses id 3, the player's own side of the second friendship, and sets it to None; the
        // friend's record 4 still says Following, so one side is enough to end it.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 3, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = SecondFriend, Relationship = FriendRelationshipType.None }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SecondFriend, NickName = "second" }]);
        // The selection is looked at only after this shout from the user manager, which stands for
        // the redraw in the test's name.
        Managers.UserManager.Shout();
        Assert.True(_game.RunUntil(() => popup.SelectedUsers.Count == 0));
        // The friend tab must still be on, so the empty selection does not come from a change of
        // tab.
        Assert.True(popup.Find<Toggle>(ChatRoomCreatePopup.FriendTab)!.IsOn);
    }
}
