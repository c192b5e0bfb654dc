/*
 * Puts two players into a known relation, lets the first send one request, and checks the reply,
 * the stored relations and what the second player hears. Stage plays the steps that lead to the
 * wanted start and ends with a sync of the second player, so the sync after the request shows only
 * what that request caused. Request builds the packet for the case. A refused request must leave
 * the stored relations as they were and send nothing.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>
/// Two seeded players, the first answering what the second did: a relation request that changes nothing the two
/// hold (refusing a request never made, ending a friendship or a block there is not, asking again) is refused, and
/// the other player is told nothing.
/// </summary>
public sealed class FriendRelationChangesTests : ServerSession
{
    private const string First = "sample-member-0001";
    private const string Second = "sample-member-0002";

    private static readonly long SecondUser = SamplePlayerIds.Of(2).User;

    /// <summary>
    /// The first player is the session's own sample player; only the second has to be added.
    /// </summary>
    protected override StandInServerOptions Options => new()
    {
        TimeProvider = new ManualTimeProvider(Start),
        OtherPlayers = [SamplePlayerBuilder.Member(2).Build()],
    };

    public enum Before
    {
        Nothing,
        SecondAsked,
        Friends,
        FirstRefused,
        FirstBlocks,
    }

    public enum Ask
    {
        Follow,
        Block,
        Unblock,
        Refuse,
        Delete,
    }

    /// <summary>
    /// A relation has a direction. After SecondAsked only the second player follows, so the first
    /// has nothing to delete and gets NotDoing. After Friends or FirstRefused the request has
    /// already been answered, so there is none left to refuse.
    /// </summary>
    [Theory]
    [InlineData(Before.SecondAsked, Ask.Refuse, null)]
    [InlineData(Before.Nothing, Ask.Refuse, "NotDoing")]
    [InlineData(Before.Friends, Ask.Refuse, "NotDoing")]
    [InlineData(Before.FirstRefused, Ask.Refuse, "NotDoing")]
    [InlineData(Before.FirstBlocks, Ask.Refuse, "NotDoing")]
    [InlineData(Before.SecondAsked, Ask.Follow, null)]
    [InlineData(Before.Friends, Ask.Follow, "AlreadyDoing")]
    [InlineData(Before.Friends, Ask.Delete, null)]
    [InlineData(Before.Nothing, Ask.Delete, "NotDoing")]
    [InlineData(Before.SecondAsked, Ask.Delete, "NotDoing")]
    [InlineData(Before.FirstBlocks, Ask.Unblock, null)]
    [InlineData(Before.Nothing, Ask.Unblock, "NotDoing")]
    [InlineData(Before.Nothing, Ask.Block, null)]
    [InlineData(Before.FirstBlocks, Ask.Block, "AlreadyDoing")]
    public async Task A_relation_request_is_taken_and_told_only_when_it_changes_the_relation(Before before, Ask ask, string? refusal)
    {
        // Both sign in before the staging, so that later syncs bring changes and not the whole
        // starting state.
        await As(First, new FirstGameData());
        await As(Second, new FirstGameData());
        await Stage(before);
        // The values are copied into tuples at once. A list of the records themselves could change
        // along with them and would then equal itself.
        var relations = Server.World.Chat.Friends.Select(static f => (f.UserInstanceId, f.TargetUserInstanceId, f.Relationship)).ToList();

        var reply = await As(First, Request(ask));

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
        var told = (await As(Second, new UpdatingGameData())).FriendDataRecords ?? [];
        // Looks for the first player's record toward the second. A request that is taken has to
        // reach the other player, and this goes for a block and a deletion too.
        Assert.Equal(refusal is null, told.Any(static f => f.TargetUserInstanceId == SecondUser));
        if (refusal is not null)
        {
            Assert.Equal(relations, Server.World.Chat.Friends.Select(static f => (f.UserInstanceId, f.TargetUserInstanceId, f.Relationship)));
        }
    }

    private static Packet Request(Ask ask) => ask switch
    {
        Ask.Follow => new FriendFollowing { UserInstanceId = SecondUser },
        Ask.Block => new FriendBlocking { UserInstanceId = SecondUser },
        Ask.Unblock => new FriendUnblocking { UserInstanceId = SecondUser },
        Ask.Refuse => new FriendRefusing { UserInstanceId = SecondUser },
        _ => new FriendDeleting { UserInstanceId = SecondUser },
    };

    // Each step is taken, and the second player has heard everything before the request under test.
    private async Task Stage(Before before)
    {
        // A null step is the second player following the first; any other is a packet sent by the
        // first. Friends is therefore two steps: the second asks, then the first follows back.
        Packet?[] steps = before switch
        {
            Before.SecondAsked => [null],
            Before.Friends => [null, new FriendFollowing { UserInstanceId = SecondUser }],
            Before.FirstRefused => [null, new FriendRefusing { UserInstanceId = SecondUser }],
            Before.FirstBlocks => [new FriendBlocking { UserInstanceId = SecondUser }],
            _ => [],
        };
        foreach (var step in steps)
        {
            var reply = step is null
                ? await As(Second, new FriendFollowing { UserInstanceId = SamplePlayer.UserInstanceId })
                : await As(First, step);
            // A refused step would leave another start than the case names.
            Assert.False(reply.Error);
        }

        // Takes the news of the staging out of the second player's next sync. Without this, a
        // refused request after Friends would seem to have been told.
        await As(Second, new UpdatingGameData());
    }
}
