/*
 * Sends claims through the server's exchange and compares the player's state around them. Refusals
 * are checked by taking a snapshot, sending one request and asserting that nothing moved.
 * Successful claims are checked by the quantity of the reward item, counted from what the player
 * held at the start, so the tests do not depend on the seeded amount. Claims build on each other:
 * a daily quest's points are what open the next activity box.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Quests;

/// <summary>
/// Claims of the sample player's quests and activity boxes. Sub quest 101 (4611) is at its goal, 102 (4612) at 1,200
/// of 5,000; daily 201 (4621) is claimed, 202 (4622) at its goal of 3 and worth 20 activity points and one item
/// 210001, 203 (4623) at 2 of 5. Today's 20 points reach box 1 (item 200101), received yesterday; box 2 asks 40.
/// </summary>
public sealed class QuestClaimAnswerTests : ServerSession
{
    private const long BoxOneItem = 200101;
    private const long BoxTwoItem = 210001;

    /// <summary>
    /// Each row pairs a request with its refusal. An unknown id gives NotOwned, a known quest gives
    /// a reason drawn from its state, and an unknown box key gives NotExistData. Box 2 is refused
    /// for points because today's 20 are short of its 40.
    /// </summary>
    public static TheoryData<Packet, string> Refused => new()
    {
        { new SubQuestComplete { InstanceId = 99999 }, "NotOwned" },
        { new SubQuestComplete { InstanceId = 4612 }, "NotSatisfied" },
        { new DailyQuestComplete { InstanceId = 99999 }, "NotOwned" },
        { new DailyQuestComplete { InstanceId = 4621 }, "AlreadyCompleted" },
        { new DailyQuestComplete { InstanceId = 4623 }, "NotSatisfied" },
        { new DailyQuestPointReward { DailyQuestActivityRewardDataKey = 2 }, "NotEnoughActivityPoint" },
        { new DailyQuestPointReward { DailyQuestActivityRewardDataKey = 99 }, "NotExistData" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AClaimTheStateForbids_IsRefused_AndChangesNothing(Packet request, string refusal)
    {
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(request);

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }

    [Fact]
    public async Task ABoxIsReceivedOnceADay_TheSecondAskIsRefused_AndChangesNothing()
    {
        var held = Server.Player.ItemHoldings.QuantityOf(BoxOneItem);
        // Box 1 can be taken although it was received before, because that receipt was
        // yesterday's.
        var received = await Exchange(new DailyQuestPointReward { DailyQuestActivityRewardDataKey = 1 });
        Assert.False(received.Error, received.Result);
        Assert.Equal(held + 1, Server.Player.ItemHoldings.QuantityOf(BoxOneItem));
        // Taken after the first receipt, so the comparison covers the second ask alone.
        var before = await PlayerState.TakeAsync(Exchange);

        var again = await Exchange(new DailyQuestPointReward { DailyQuestActivityRewardDataKey = 1 });

        Assert.Equal((true, "AlreadyReceivedReward"), (again.Error, again.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
        Assert.Equal(held + 1, Server.Player.ItemHoldings.QuantityOf(BoxOneItem));
    }

    [Fact]
    public async Task ClaimingTheSubAndTheDailyQuestAtTheirGoals_CompletesThem_AndTheDailysPointsReachTheNextBoxExactly()
    {
        var held = Server.Player.ItemHoldings.QuantityOf(BoxTwoItem);
        var sub = await Exchange(new SubQuestComplete { InstanceId = 4611 });
        // This must come before the box: quest 202 adds 20 points to today's 20, which makes
        // exactly the 40 that box 2 asks. Claimed the other way round, the box would be refused.
        var daily = await Exchange(new DailyQuestComplete { InstanceId = 4622 });
        var box = await Exchange(new DailyQuestPointReward { DailyQuestActivityRewardDataKey = 2 });

        Assert.Equal((4611L, true), (Assert.Single(sub.SubQuestDataRecords).InstanceId, sub.SubQuestDataRecords[0].Complete));
        Assert.Equal((4622L, true), (Assert.Single(daily.DailyQuestDataRecords).InstanceId, daily.DailyQuestDataRecords[0].Complete));
        Assert.False(box.Error, box.Result);
        // The same item comes from two claims: one from daily quest 202 and two from box 2, so the
        // count rises by 3.
        Assert.Equal(held + 1 + 2, Server.Player.ItemHoldings.QuantityOf(BoxTwoItem));
    }
}
