/*
 * Sends each relation request from the sample player toward another player of the seeded kingdom
 * and checks the record that comes back. The first test brings the relation into its starting
 * state with real requests, sends the one under test, built by Request, and compares sender,
 * target and resulting flags. The second covers targets that are refused and leave the number of
 * relations as it was.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>The relation requests change only the sender's own record toward an existing other player.</summary>
public sealed class FriendAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// Stands for the packets in the test data, as attribute arguments must be constants; Request
    /// makes the packet.
    /// </summary>
    public enum Ask
    {
        Follow,
        Block,
        Unblock,
        Refuse,
        Delete,
    }

    private static Packet Request(Ask ask, long id) => ask switch
    {
        Ask.Follow => new FriendFollowing { UserInstanceId = id },
        Ask.Block => new FriendBlocking { UserInstanceId = id },
        Ask.Unblock => new FriendUnblocking { UserInstanceId = id },
        Ask.Refuse => new FriendRefusing { UserInstanceId = id },
        _ => new FriendDeleting { UserInstanceId = id },
    };

    [Theory]
    [InlineData(Ask.Follow, FriendRelationshipType.None, FriendRelationshipType.Following)]
    [InlineData(Ask.Block, FriendRelationshipType.Following, FriendRelationshipType.Following | FriendRelationshipType.Blocking)]
    [InlineData(Ask.Unblock, FriendRelationshipType.Blocking, FriendRelationshipType.None)]
    [InlineData(Ask.Refuse, FriendRelationshipType.None, FriendRelationshipType.Refused)]
    [InlineData(Ask.Delete, FriendRelationshipType.Following, FriendRelationshipType.None)]
    public async Task A_request_changes_the_senders_record_toward_the_other_player(Ask ask, FriendRelationshipType before, FriendRelationshipType after)
    {
        await Exchange(new FirstGameData());
        // Ordering by id makes the choice independent of the order in which the users are listed.
        var other = Server.World.Map.People.Users.OrderByDescending(static user => user.InstanceId).First();
        if (before != FriendRelationshipType.None)
        {
            // Only Blocking and Following can be staged: any other starting value in the test data
            // would be set up as Following. Blocking someone already followed keeps both flags, so
            // the expected value there is the two combined.
            await Exchange(before == FriendRelationshipType.Blocking ? new FriendBlocking { UserInstanceId = other.InstanceId } : new FriendFollowing { UserInstanceId = other.InstanceId });
        }

        // A refusal answers the other player's request.
        if (ask == Ask.Refuse)
        {
            // Written straight into the world in the other direction, from the other player to the
            // sender, whatever the relation was before. Without it there would be no request to
            // refuse.
            Server.World.Chat.SetRelation(other.InstanceId, Server.Player.User(), static _ => FriendRelationshipType.Following);
        }

        var record = Assert.Single((await Exchange(Request(ask, other.InstanceId))).FriendDataRecords);

        Assert.Equal((SamplePlayer.UserInstanceId, other.InstanceId, after), (record.UserInstanceId, record.TargetUserInstanceId, record.Relationship));
    }

    [Theory]
    [InlineData(SamplePlayer.UserInstanceId, "OwnTarget")]
    [InlineData(123L, "NotExistTarget")]
    public async Task No_relation_is_set_toward_oneself_or_a_player_who_does_not_exist(long id, string refusal)
    {
        // The sign-in's records are counted here but the world's whole list below, so the two
        // agree only while the sign-in sends all relations there are.
        var friends = (await Exchange(new FirstGameData())).FriendDataRecords.Length;

        var reply = await Exchange(new FriendFollowing { UserInstanceId = id });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(friends, Server.World.Chat.Friends.Count);
    }
}
