/*
 * Checks how chat rooms follow the records that arrive for them: which lines a room keeps, what
 * counts as unread, which room is active and how a private room gets its name. Upsert and Write
 * put records into the managers, and Publish then shouts the member, message and room managers.
 * Checks on held lines and unread counts come after Publish, while those on the active room and
 * the title follow the upsert directly. Each test gets its own fixture, so ids and marks do not
 * carry over.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Chat.ChatModelFixture;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class ChatRoomTests : IDisposable
{
    private const long KingdomRoom = 60;
    private const long AllianceRoom = 61;

    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ChatModelFixture _chat = new();
    private long _nextLine = 1000;

    public void Dispose() => _chat.Dispose();

    private Managers Managers => _chat.Managers;

    /// <summary>
    /// An archived record leaves no room to find, so the result is null then in spite of the
    /// declared type; the callers that archive a room ignore it.
    /// </summary>
    private ChatRoom Upsert(long id, ChatRoomPrivacyType privacy = ChatRoomPrivacyType.Public, string? title = "room", bool archived = false)
    {
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = id, Privacy = privacy, Title = title, Archived = archived }]);
        return Managers.ChatRoomManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// The minute is an offset from noon and may be negative, which gives a line that arrives late
    /// but is older than those before it.
    /// </summary>
    private long Write(long room, long member, int minute, ChatMessageContentType type = ChatMessageContentType.Plain)
    {
        var id = _nextLine++;
        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord { InstanceId = id, ChatRoomInstanceId = room, MemberInstanceId = member, ContentType = type, CreateTime = Noon.AddMinutes(minute) }]);
        return id;
    }

    private void Publish()
    {
        Managers.ChatMemberManager.Shout();
        Managers.ChatMessageManager.Shout();
        Managers.ChatRoomManager.Shout();
    }

    /// <summary>
    /// 48 lines are written for 40 places: minutes 0 to 44, two at minute 50 and one at minute -5.
    /// The two at 50 come first in the order they arrived, then the newest 38 of the 45, which are
    /// minutes 44 down to 7. The line at -5 arrives last and is still left out, because the time
    /// decides and not the arrival.
    /// </summary>
    [Fact]
    public void TheCache_HoldsTheNewest40_NewestFirst_AndEqualTimesKeepArrivalOrder()
    {
        var room = Upsert(Room);
        var ids = Enumerable.Range(0, 45).Select(minute => Write(Room, OtherMembership, minute)).ToList();
        var sameTimeFirst = Write(Room, OtherMembership, 50);
        var sameTimeSecond = Write(Room, OtherMembership, 50);
        var early = Write(Room, OtherMembership, -5);
        Publish();

        var cached = room.ChatMessageCenter.All.Select(static line => line.Record.InstanceId).ToList();
        Assert.Equal([sameTimeFirst, sameTimeSecond, .. Enumerable.Reverse(ids).Take(38)], cached);
        Assert.DoesNotContain(early, cached);
        Assert.Equal(Noon.AddMinutes(50), room.LastChatTime);
    }

    [Theory]
    [InlineData(0, 0, 40)]
    [InlineData(0, 5, 35)]
    [InlineData(44, 0, 0)]
    [InlineData(43, 0, 1)]
    [InlineData(43, 1, 0)]
    public void TheUnreadCount_RunsFromTheNewestLineToTheMark_LeavingOutOwnLines(int markAt, int ownNewest, int unread)
    {
        var room = Upsert(Room);
        var ids = new List<long>();
        for (var minute = 0; minute < 45; minute++)
        {
            ids.Add(Write(Room, minute >= 45 - ownNewest ? MyMembership : OtherMembership, minute));
        }

        My.User!.Profile.SetLatestChatMessage(Room, ids[markAt]);
        Publish();

        Assert.Equal(unread, room.NewChatMessagesCount);
    }

    [Fact]
    public void ReadingTheRoom_SetsTheMark_AndANewLineCountsOnceMore()
    {
        var room = Upsert(Room);
        Write(Room, OtherMembership, 0);
        Publish();
        room.UpdateLatestMessage();
        Assert.Equal(0, room.NewChatMessagesCount);

        // Neither line counts until the managers shout. Afterwards both do, since a System line
        // from another member is unread like a plain one.
        Write(Room, OtherMembership, 1);
        Write(Room, OtherMembership, 2, ChatMessageContentType.System);
        Assert.Equal(0, room.NewChatMessagesCount);
        Publish();

        Assert.Equal(2, room.NewChatMessagesCount);
    }

    [Fact]
    public void AnArchivedRoom_IsNeverMade_AndAHeldOneIsRemovedAndAnnouncedBothWays_AndStopsFollowingLines()
    {
        var announced = new List<string>();
        Upsert(70, archived: true);
        Assert.Null(Managers.ChatRoomManager.FindByInstanceId(70));

        var removed = Upsert(Room);
        // Publishing before the handlers are attached keeps the room's first arrival out of the
        // list, so the list holds just what archiving it announces.
        Publish();
        Managers.ChatRoomManager.OnUpsert += rooms => announced.Add("upsert " + rooms.Count);
        Managers.ChatRoomManager.OnRemove += rooms => announced.Add("remove " + rooms.Count);
        Upsert(Room, archived: true);
        Publish();

        Assert.Equal(["upsert 1", "remove 1"], announced);
        Assert.Null(Managers.ChatRoomManager.FindByInstanceId(Room));

        // The test keeps its reference to the removed room to show that a later line with the same
        // room id no longer reaches it.
        Write(Room, OtherMembership, 1);
        Publish();
        Assert.Empty(removed.ChatMessageCenter.All);
    }

    [Fact]
    public void TheActiveRoom_IsTheAllianceRoomOnceItArrives_AndARemovedOneFallsBack()
    {
        // The player's record is sent again, now with a kingdom and an alliance, because those two
        // lead to the room ids 60 and 61.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "me", KingdomInstanceId = 5, AllianceInstanceId = 9 }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 5, ChatRoomInstanceId = KingdomRoom }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 9, ChatRoomInstanceId = AllianceRoom }]);
        var rooms = My.User!.ChatRoomCenter;
        Assert.Same(Managers.ChatRoomManager.Dummy, rooms.Active);

        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 20, RoomInstanceId = KingdomRoom, UserInstanceId = Me },
            new ChatMemberDataRecord { InstanceId = 21, RoomInstanceId = AllianceRoom, UserInstanceId = Me },
        ]);
        // The kingdom room alone does not become active; the dummy stays until the alliance room
        // arrives.
        Upsert(KingdomRoom, ChatRoomPrivacyType.System);
        Assert.Same(Managers.ChatRoomManager.Dummy, rooms.Active);

        var alliance = Upsert(AllianceRoom, ChatRoomPrivacyType.System);
        Assert.Same(alliance, rooms.Active);

        // Room 50 is chosen by hand and then archived, so the choice has to fall back to the
        // alliance room, and does so without a Publish.
        rooms.Active = Upsert(Room);
        Upsert(Room, archived: true);
        Assert.Same(alliance, rooms.Active);

        rooms.SetActiveForKingdomIfForAlliance();
        Assert.Equal(KingdomRoom, rooms.Active.Record.InstanceId);
    }

    [Fact]
    public void APrivateRoom_IsNamedByTheOtherPlayer_OnceTheirUserIsHeld()
    {
        // User 3 is a member before any user record for them is held, so the title is empty at
        // first. It fills in when the user arrives, with no new room record, and the name's markup
        // comes out escaped.
        Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 40, RoomInstanceId = 80, UserInstanceId = Me }, new ChatMemberDataRecord { InstanceId = 41, RoomInstanceId = 80, UserInstanceId = 3 }]);
        var room = Upsert(80, ChatRoomPrivacyType.Private);
        Assert.Equal((string.Empty, string.Empty), (room.Title, room.ChatMemberCenter.OtherNames));

        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 3, NickName = "<b>zed</b>" }]);

        Assert.Equal("&lt;b>zed&lt;/b>", room.Title);
        Assert.Same(room, My.User!.ChatRoomCenter.FindPrivate(3));
        Assert.Null(My.User!.ChatRoomCenter.FindPrivate(Other));
    }

    /// <summary>
    /// The 2 is one unread line from the other player plus one request received from user 3. The
    /// player's own line adds nothing.
    /// </summary>
    [Fact]
    public void TheInstanceRedDot_AddsUnreadGroupAndPrivateLines_AndReceivedRequests()
    {
        Upsert(Room);
        Write(Room, OtherMembership, 0);
        Write(Room, MyMembership, 1);
        _chat.Relation(3, Me, FriendRelationshipType.Following);
        Publish();

        Assert.Equal(2, My.User!.ChatRoomCenter.InstanceChatRoomRedDotTotalCount);
    }
}
