/*
 * Asks for private rooms with players who stand in different relations to the sample player. Id
 * signs in and finds the wanted player's id in the seeded records of that reply, so it runs before
 * the request under test. The refusal test compares the server's room count before and after, and
 * the friend test reads the new room, its members and their user records from the reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>The seeded relations: the first stranger already shares a private room, the second is a friend, the fifth is blocked.</summary>
public sealed class PrivateChatRoomCreationAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    public enum Whom
    {
        Self,
        Nobody,
        Neighbour,
        Friend,
        Blocked,
    }

    private async Task<long> Id(Whom whom)
    {
        var first = await Exchange(new FirstGameData());
        var friends = first.FriendDataRecords;
        // The neighbour is the other member of the seeded private room. The friend is a player
        // followed by the sample player who also has a relation record of his own, which tells him
        // from one merely followed. Single fails the test if the seed holds no blocked player or
        // more than one.
        return whom switch
        {
            Whom.Self => SamplePlayer.UserInstanceId,
            Whom.Nobody => 123,
            Whom.Neighbour => first.ChatMemberDataRecords.Single(m => m.RoomInstanceId == SampleChat.PrivateRoomInstanceId && m.UserInstanceId != SamplePlayer.UserInstanceId).UserInstanceId,
            Whom.Friend => friends.First(f => f.UserInstanceId == SamplePlayer.UserInstanceId && f.Relationship == FriendRelationshipType.Following && friends.Any(t => t.UserInstanceId == f.TargetUserInstanceId)).TargetUserInstanceId,
            _ => friends.Single(f => f.Relationship == FriendRelationshipType.Blocking).TargetUserInstanceId,
        };
    }

    [Theory]
    [InlineData(Whom.Self, "OwnTarget")]
    [InlineData(Whom.Nobody, "NotExistTarget")]
    [InlineData(Whom.Blocked, "RestrictedChatMember")]
    [InlineData(Whom.Neighbour, "AlreadyDoing")]
    public async Task A_private_room_is_refused_with_oneself_a_stranger_a_blocked_player_or_a_second_time(Whom whom, string refusal)
    {
        var other = await Id(whom);
        // Counted after Id has signed in, so the sign-in cannot account for a difference.
        var rooms = Server.World.Chat.Rooms.Count;

        var reply = await Exchange(new PrivateChatRoomCreation { UserInstanceId = other });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(rooms, Server.World.Chat.Rooms.Count);
    }

    [Fact]
    public async Task A_friend_gets_one_private_room_of_the_two_and_a_second_ask_makes_none()
    {
        var friend = await Id(Whom.Friend);

        var made = await Exchange(new PrivateChatRoomCreation { UserInstanceId = friend });

        var room = Assert.Single(made.ChatRoomDataRecords);
        Assert.Equal(ChatRoomPrivacyType.Private, room.Privacy);
        // The order matters: the asker comes first, then the friend.
        Assert.Equal([SamplePlayer.UserInstanceId, friend], made.ChatMemberDataRecords.Select(static m => m.UserInstanceId));
        // The reply must bring the friend's user record along with the room; other users may be in
        // it too.
        Assert.Contains(made.UserDataRecords, user => user.InstanceId == friend);
        // The room made above now exists, so the same request fails.
        Assert.True((await Exchange(new PrivateChatRoomCreation { UserInstanceId = friend })).Error);
    }
}
