/*
 * Tests spending items on the lord's experience and action points, and using the lord's skills.
 * Item requests carry a list of entries, each naming a stack and a quantity, and are accepted or
 * refused as a whole. Skill requests name a skill by instance id, and the packet's type must fit
 * the kind of that skill. The tests read results from the reply, from later requests or from the
 * server's player, whose lord starts at 450 experience and 60 action points.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

public sealed class LordItemAndSkillAnswerTests : ServerSession
{
    /// <summary>
    /// Instance ids of the sample stacks. The sums below rest on their contents: ten small books of
    /// 100 experience, three large books of 1,000, and potions of 20 action points each.
    /// </summary>
    private const long SmallBooks = 6019;
    private const long LargeBooks = 6020;
    private const long Potions = 6021;
    private const long HeroTomes = 6030;
    private const long FoodPacks = 6001;

    private static StackableUsingData Use(long item, int quantity) => new() { StackableInstanceId = item, UseStackableQuantity = quantity };

    [Fact]
    public async Task ExperienceBooks_AddTheirValueTimesTheirQuantity_ToTheLord()
    {
        var reply = await Exchange(new LordExpGain { StackableUsingDatas = [Use(SmallBooks, 3), Use(LargeBooks, 1)] });

        Assert.Equal(450 + 300 + 1000, Assert.Single(reply.LordDataRecords).Exp);
        // The stacks come back in the order of the entries: 10 - 3 = 7 small books and 3 - 1 = 2
        // large ones.
        Assert.Equal([7L, 2L], reply.StackableDataRecords.Select(i => i.Quantity));
    }

    /// <summary>
    /// In the first row both entries name the same stack and each would fit alone, but 6 + 5 = 11
    /// exceeds the ten held, so quantities are summed by stack before the check. In the rows with a
    /// bad second entry the first is valid, which shows that nothing is spent before all entries
    /// are checked.
    /// </summary>
    [Theory]
    [InlineData(SmallBooks, 6, SmallBooks, 5, "NotEnoughStackable")]
    [InlineData(SmallBooks, 1, FoodPacks, 1, "NotUsable")]
    [InlineData(SmallBooks, 1, 424242, 1, "NotOwned")]
    [InlineData(SmallBooks, 0, LargeBooks, 1, "InvalidQuantity")]
    [InlineData(SmallBooks, 1, HeroTomes, 1, "NotUsable")]
    public async Task AnyEntryRefused_RefusesTheWholeUse_AndNothingIsTaken(long first, int firstQuantity, long second, int secondQuantity, string code)
    {
        var reply = await Exchange(new LordExpGain { StackableUsingDatas = [Use(first, firstQuantity), Use(second, secondQuantity)] });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        // 250001 is the item key of the small books, whose ten must still be there.
        Assert.Equal(10, Server.Player.ItemHoldings.QuantityOf(250001));
        Assert.Equal(450, Server.Player.Lord().Exp);
    }

    /// <summary>
    /// The limit counts entries, not different stacks or the total quantity: here all entries name
    /// one stack with a quantity of 1. Twenty take 20 of the 110 books and leave 90; twenty-one are
    /// refused and leave 110.
    /// </summary>
    [Theory]
    [InlineData(20, "", 90L)]
    [InlineData(21, "InvalidQuantity", 110L)]
    public async Task AUse_NamesAtMostTwentyEntries(int entries, string code, long booksLeft)
    {
        // Raises the ten small books to 110, so that the stock cannot be the reason for a refusal.
        Server.Player.ItemHoldings.Add(250001, 100);

        var reply = await Exchange(new LordExpGain { StackableUsingDatas = [.. Enumerable.Range(0, entries).Select(_ => Use(SmallBooks, 1))] });

        // An accepted use may have no result code, so null is read as the empty string of the
        // first row.
        Assert.Equal((code, booksLeft), (reply.Result ?? string.Empty, Server.Player.ItemHoldings.QuantityOf(250001)));
    }

    [Fact]
    public async Task ExperienceStopsAtTheTopOfTheTable_AndALordThereIsRefused()
    {
        // 450 + 3 x 1,000 would be 3,450, but the table ends at 3,000. The books are accepted and
        // the experience above the top is lost.
        await Exchange(new LordExpGain { StackableUsingDatas = [Use(LargeBooks, 3)] });

        // Once the lord stands at the top, a use that could add nothing is refused instead of
        // spending the book.
        var refused = await Exchange(new LordExpGain { StackableUsingDatas = [Use(SmallBooks, 1)] });

        Assert.Equal(3000, Server.Player.Lord().Exp);
        Assert.Equal((true, "MaxLordLevel"), (refused.Error, refused.Result));
    }

    [Fact]
    public async Task TheRefresh_GivesTheLordsActionPointsAsTheyStand()
    {
        // Refreshing only reports the points and adds none, so the later 80 comes from the one
        // potion alone.
        Assert.Equal(60, Assert.Single((await Exchange(new ActionPointRefresh())).ActionPointDataRecords).ActionPoint);
        await Exchange(new LordApGain { StackableUsingDatas = [Use(Potions, 1)] });

        Assert.Equal(60 + 20, Assert.Single((await Exchange(new ActionPointRefresh())).ActionPointDataRecords).ActionPoint);
    }

    [Fact]
    public async Task Potions_AddActionPoints()
    {
        var reply = await Exchange(new LordApGain { StackableUsingDatas = [Use(Potions, 2)] });

        // Two potions give 2 x 20 = 40 on top of the 60 the lord has.
        Assert.Equal(60 + 40, Assert.Single(reply.ActionPointDataRecords).ActionPoint);
    }

    [Fact]
    public async Task TheBuffSkill_IsUsedOnce_ThenWaitsForItsCooldown_AndAnotherKindsRequestIsRefused()
    {
        // The order matters: the first use starts the cooldown that refuses the second. The third
        // request names the same cooling skill but gets NotUsable, so the kind is checked before
        // the cooldown.
        var used = await Exchange(new LordSkillBuffUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId });
        var again = await Exchange(new LordSkillBuffUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId });
        var wrongKind = await Exchange(new LordSkillTreatNowUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId });
        var notHeld = await Exchange(new LordSkillBuffUse { LordSkillInstanceId = 0 });

        Assert.False(used.Error);
        // The time of use is what the cooldown is counted from, and it is the session's start
        // because no time has passed on the server's clock.
        Assert.Equal(Start.UtcDateTime, Assert.Single(used.LordSkillDataRecords).LastUseTime);
        Assert.Equal((true, "CoolTime"), (again.Error, again.Result));
        Assert.Equal((true, "NotUsable"), (wrongKind.Error, wrongKind.Result));
        Assert.Equal((true, "NotOwned"), (notHeld.Error, notHeld.Result));
    }

    // The sample lord holds only the buff skill: each other kind's request naming it finds no skill of its kind.
    public static TheoryData<Packet, string> SkillsOfAnotherKind => new()
    {
        { new LordSkillTreatNowUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId }, "NotUsable" },
        { new LordSkillHarvestNowUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId }, "NotUsable" },
        { new LordSkillGatheringNowUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId }, "NotUsable" },
        { new LordSkillEmergencyReturnUse { LordSkillInstanceId = SampleLordRecords.BuffSkillInstanceId }, "NotUsable" },
        { new LordSkillHarvestNowUse { LordSkillInstanceId = 0 }, "NotOwned" },
    };

    /// <summary>
    /// The row with id 0 names no held skill, so it is refused as NotOwned before the question of
    /// its kind comes up.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkillsOfAnotherKind))]
    public async Task ASkillRequestOfAnotherKind_IsRefused_AndChangesNothing(Packet request, string refusal)
    {
        // The state is taken through the same exchange as the request under test, once before and
        // once after it, so the comparison covers what the server reports to a client.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(request);

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }
}
