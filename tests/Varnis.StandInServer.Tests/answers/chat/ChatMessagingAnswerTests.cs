/*
 * Sends chat requests from the seeded player and compares the replies with the lines the server
 * keeps. FirstGameData is the sign-in and comes first in each test; it brings rooms, memberships,
 * friends and kept lines. ChatMessaging then adds a line or is refused, and UpdatingGameData
 * fetches what has become due since. The shared clock stands still unless a test advances it,
 * which lets creation times be compared exactly.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>The seeded kingdom's chat: what a sign-in brings, and which typed lines the server takes.</summary>
public sealed class ChatMessagingAnswerTests : ServerSession
{
    /// <summary>
    /// Kept in a field because the test of the kept lines moves the time forward between messages.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    [Fact]
    public async Task A_sign_in_brings_every_kind_of_room_the_players_memberships_friends_and_lines()
    {
        var reply = await Exchange(new FirstGameData());

        // Building the dictionary throws when a room is sent twice, so this line also checks that
        // the room ids are unique.
        var rooms = reply.ChatRoomDataRecords.ToDictionary(static room => room.InstanceId);
        var kingdom = Assert.Single(reply.KingdomDataRecords).ChatRoomInstanceId;
        Assert.Equal(ChatRoomPrivacyType.System, rooms[kingdom].Privacy);
        Assert.Equal(ChatRoomPrivacyType.Private, rooms[SampleChat.PrivateRoomInstanceId].Privacy);
        Assert.Equal(ChatRoomPrivacyType.Public, rooms[SampleChat.GroupRoomInstanceId].Privacy);
        // Matches exactly one alliance record that is not null. For a player without an alliance
        // the check is passed over.
        if (reply.AllianceDataRecords is [{ } alliance])
        {
            Assert.Equal(ChatRoomPrivacyType.System, rooms[alliance.ChatRoomInstanceId].Privacy);
        }

        var mine = reply.ChatMemberDataRecords.Where(static member => member.UserInstanceId == SamplePlayer.UserInstanceId).ToList();
        // Compared as sorted lists, not sets: the player must have exactly one membership in each
        // room sent, and a missing or doubled one fails.
        Assert.Equal(rooms.Keys.Order(), mine.Select(static member => member.RoomInstanceId).Order());
        Assert.Equal(ChatMemberStateType.Muted, mine.Single(static member => member.RoomInstanceId == SampleChat.MutedRoomInstanceId).State);
        Assert.Equal(5, reply.FriendDataRecords.Length);
        // Nothing may point outside the reply: a line names a room that was sent, and further down
        // a member names a user who was sent.
        Assert.All(reply.ChatMessageDataRecords, line => Assert.Contains(line.ChatRoomInstanceId, rooms.Keys));
        var users = reply.UserDataRecords.Select(static user => user.InstanceId).ToHashSet();
        Assert.All(reply.ChatMemberDataRecords, member => Assert.Contains(member.UserInstanceId, users));
    }

    /// <summary>
    /// The lengths sit on both sides of each limit: 1 and MaxMessageLength are taken, 0 and
    /// MaxMessageLength + 1 are not. Room 123 does not exist, and in the muted room a fitting
    /// length does not help.
    /// </summary>
    [Theory]
    [InlineData(SampleChat.GroupRoomInstanceId, 1, null)]
    [InlineData(SampleChat.PrivateRoomInstanceId, SampleChat.MaxMessageLength, null)]
    [InlineData(SampleChat.GroupRoomInstanceId, 0, "InvalidQuantity")]
    [InlineData(SampleChat.GroupRoomInstanceId, SampleChat.MaxMessageLength + 1, "InvalidQuantity")]
    [InlineData(SampleChat.MutedRoomInstanceId, 5, "RestrictedChatMember")]
    [InlineData(123, 5, "NotExistTarget")]
    public async Task A_line_is_taken_only_from_a_member_who_may_speak_within_the_length(long room, int length, string? refusal)
    {
        await Exchange(new FirstGameData());
        // Also asked for room 123, so LinesOf has to give an empty sequence for a room that does
        // not exist.
        var before = Server.World.Chat.LinesOf(room).Count();

        var reply = await Exchange(new ChatMessaging { RoomInstanceId = room, Message = new string('x', length) });

        // Result is compared only when the reply is an error; for a taken line both sides become
        // the empty string.
        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
        Assert.Equal(before + (refusal is null ? 1 : 0), Server.World.Chat.LinesOf(room).Count());
        Assert.Equal(refusal is null ? 1 : 0, reply.ChatMessageDataRecords.Length);
    }

    // The group room starts without lines: one short of the kept count, at it, one past it, and far past it.
    [Theory]
    [InlineData(SampleChat.LinesAtSignIn - 1)]
    [InlineData(SampleChat.LinesAtSignIn)]
    [InlineData(SampleChat.LinesAtSignIn + 1)]
    [InlineData(3 * SampleChat.LinesAtSignIn + 5)]
    public async Task A_room_keeps_its_newest_lines_and_numbers_every_line(int spoken)
    {
        await Exchange(new FirstGameData());
        var room = SampleChat.GroupRoomInstanceId;
        // The expected numbers below start from 1, which is right only for a room where nothing
        // was said before.
        Assert.Empty(Server.World.Chat.LinesOf(room));

        for (var i = 1; i <= spoken; i++)
        {
            // Gives each line its own creation time, one second after the last.
            _clock.Advance(TimeSpan.FromSeconds(1));
            Assert.False((await Exchange(new ChatMessaging { RoomInstanceId = room, Message = "line " + i })).Error);
        }

        var keptCount = Math.Min(spoken, SampleChat.LinesAtSignIn);
        var kept = Server.World.Chat.LinesOf(room).ToList();
        Assert.Equal(Enumerable.Range(spoken - keptCount + 1, keptCount).Select(static i => "line " + i), kept.Select(static line => line.Message));
        // The index goes on counting when old lines drop out, so it equals the number in the text
        // and not the place in the kept list.
        Assert.Equal(Enumerable.Range(spoken - keptCount + 1, keptCount).Select(static i => (long)i), kept.Select(static line => line.MessageIndex));
        var signIn = await Exchange(new FirstGameData());
        // A later sign-in brings the same kept lines in the same order.
        Assert.Equal(kept.Select(static line => line.InstanceId), signIn.ChatMessageDataRecords.Where(line => line.ChatRoomInstanceId == room).Select(static line => line.InstanceId));
    }

    [Fact]
    public async Task The_server_names_the_sender_and_the_next_sync_brings_the_line()
    {
        await Exchange(new FirstGameData());
        // Read after the sign-in, so that the difference further down comes from the spoken line
        // alone.
        var pushes = Server.Hub.SyncRequestsDue;

        var sent = Assert.Single((await Exchange(new ChatMessaging { RoomInstanceId = SampleChat.GroupRoomInstanceId, Message = "<b>hi</b><sprite=3>" })).ChatMessageDataRecords);

        var membership = Server.World.Chat.FindMember(SampleChat.GroupRoomInstanceId, SamplePlayer.UserInstanceId)!;
        // The request gave only room and text; name, membership, content type and time are filled
        // in by the server. Markup in the text stays as typed.
        Assert.Equal(
            (membership.InstanceId, Server.Player.LordState.NickName, ChatMessageContentType.Plain, Start.UtcDateTime, "<b>hi</b><sprite=3>"),
            (sent.MemberInstanceId, sent.Name, sent.ContentType, sent.CreateTime, sent.Message));
        Assert.Equal(pushes + 1, Server.Hub.SyncRequestsDue);
        // The player has not synced since, so the requests due are all still undelivered;
        // UpdatingGameData on the next line fetches the message.
        Assert.Equal(Server.Hub.SyncRequestsDue, Server.Hub.SyncRequestsUndelivered);
        Assert.Contains((await Exchange(new UpdatingGameData())).ChatMessageDataRecords, line => line.InstanceId == sent.InstanceId);
    }

    // What shows of a line is what the room gets: controls and direction marks are taken out, and a line with
    // nothing left to show is refused.
    [Theory]
    [InlineData("   ", null)]
    [InlineData("\u200B\u3164 \u2060", null)]
    [InlineData("\u202E\u202D", null)]
    [InlineData("\u0007\u0000", null)]
    [InlineData("ring\u0007 the\r\n bell", "ring the bell")]
    [InlineData("\u202Etxt.exe", "txt.exe")]
    [InlineData("\u0301\u0308\u20DD", null)]
    [InlineData("\u2028\u2029", null)]
    [InlineData("one\u2028two\u2029three", "onetwothree")]
    [InlineData("e\u0301", "e\u0301")]
    public async Task A_line_loses_its_controls_and_direction_marks_and_one_with_nothing_to_show_is_refused(string typed, string? kept)
    {
        await Exchange(new FirstGameData());
        var before = Server.World.Chat.LinesOf(SampleChat.GroupRoomInstanceId).Count();

        var reply = await Exchange(new ChatMessaging { RoomInstanceId = SampleChat.GroupRoomInstanceId, Message = typed });

        Assert.Equal((kept is null, kept is null ? "InvalidMessage" : string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
        // Compared as one text: a list of texts is compared by culture, which passes over the direction marks.
        Assert.Equal(kept ?? string.Empty, string.Concat(reply.ChatMessageDataRecords.Select(static line => line.Message)));
        Assert.Equal(before + (kept is null ? 0 : 1), Server.World.Chat.LinesOf(SampleChat.GroupRoomInstanceId).Count());
    }
}
