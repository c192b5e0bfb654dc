/*
 * Checks buffs put on the lord by a banner, either used from the bag or bought and used in one
 * request. The server runs on a manual clock owned by the test, so begin and end times can be
 * compared exactly and a running buff can be aged. Each test sends its request, checks the reply,
 * and then asks for FirstGameData to see which buffs the server still holds. Refusals must leave
 * the buffs and the banners or gold as they were.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Items;

/// <summary>
/// Buff items on the sample player's lord, on the server's clock: the war banner (item 310003, 80 gold) gives the lord's
/// buff 1001 (timer group 1) for 60 minutes. The sample player holds 500 gold and no banner; the developers' item
/// request hands banners out.
/// </summary>
public sealed class BuffItemAnswerTests : ServerSession
{
    private const long Banner = 310003;
    private const long BannerBuff = 1001;
    private const long Gold = 10000;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The same clock goes to the server and to Now. A field initialiser runs before the base
    /// constructor, so Options can hand the clock over even during the base's construction.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Developer mode belongs here because the tests get their banners through CheatStackable.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, DeveloperMode = true };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Several banners used at once lengthen a single buff: 3 x 60 = 180 minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(3, 180)]
    public async Task A_banner_used_from_the_bag_puts_its_buff_on_the_lord_for_its_minutes_times_the_quantity(int quantity, int minutes)
    {
        var held = Assert.Single((await Exchange(new CheatStackable { Key = Banner, Quantity = 3 })).StackableDataRecords);

        var reply = await Exchange(new LordBuffStackableUse { LordInstanceId = SamplePlayer.LordInstanceId, StackableInstanceId = held.InstanceId, UseQuantity = quantity });

        var buff = Assert.Single(reply.BuffDataRecords);
        Assert.Equal((BannerBuff, SamplePlayer.LordInstanceId, Now, Now.AddMinutes(minutes)), (buff.DataKey, buff.AttachTargetInstanceId, buff.BeginTime, buff.EndTime));
        Assert.Equal(3 - quantity, Assert.Single(reply.StackableDataRecords).Quantity);
        Assert.Equal([buff.InstanceId], (await Exchange(new FirstGameData())).BuffDataRecords.Select(static b => b.InstanceId));
    }

    [Fact]
    public async Task A_banner_bought_at_once_pays_its_gold_and_ends_the_buff_of_its_group_that_ran_before()
    {
        var first = Assert.Single((await Exchange(new LordBuffStackableUseImmediately { LordInstanceId = SamplePlayer.LordInstanceId, StackableDataKey = Banner, UseQuantity = 1 })).BuffDataRecords);
        _clock.Advance(TimeSpan.FromMinutes(20));

        var reply = await Exchange(new LordBuffStackableUseImmediately { LordInstanceId = SamplePlayer.LordInstanceId, StackableDataKey = Banner, UseQuantity = 1 });

        // The reply carries both buffs: the old one cut short at 20 of its 60 minutes, and the new
        // one with its full hour. The 40 minutes left are not added on.
        var ended = Assert.Single(reply.BuffDataRecords, b => b.InstanceId == first.InstanceId);
        var replaced = Assert.Single(reply.BuffDataRecords, b => b.InstanceId != first.InstanceId);
        Assert.Equal((Now, Now, Now.AddMinutes(60)), (ended.EndTime, replaced.BeginTime, replaced.EndTime));
        // Two purchases of 80 gold each, 160 in all.
        Assert.Equal(500 - 160, Assert.Single(reply.PointDataRecords, p => p.Key == Gold).Quantity);
        Assert.Equal([replaced.InstanceId], (await Exchange(new FirstGameData())).BuffDataRecords.Select(static b => b.InstanceId));
    }

    /// <summary>
    /// An otherItem of 0 means the banner just handed out. 6001 is held but gives no buff, 424242
    /// is not held, and a quantity of 4 is one more than the 3 banners in the bag.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, "NotOwned")]
    [InlineData(true, 0, 0, "InvalidQuantity")]
    [InlineData(true, 1, 6001, "NotUsable")]
    [InlineData(true, 1, 424242, "NotOwned")]
    [InlineData(true, 4, 0, "NotEnoughStackable")]
    public async Task A_use_the_world_cannot_take_is_refused_and_changes_nothing(bool ownLord, int quantity, long otherItem, string code)
    {
        var held = Assert.Single((await Exchange(new CheatStackable { Key = Banner, Quantity = 3 })).StackableDataRecords);

        var reply = await Exchange(new LordBuffStackableUse
        {
            LordInstanceId = ownLord ? SamplePlayer.LordInstanceId : 9999,
            StackableInstanceId = otherItem != 0 ? otherItem : held.InstanceId,
            UseQuantity = quantity,
        });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Empty((await Exchange(new FirstGameData())).BuffDataRecords);
        Assert.Equal(3, Server.Player.ItemHoldings.QuantityOf(Banner));
    }

    /// <summary>
    /// Seven banners would cost 560 of the 500 gold. The sign of -1 only picks item 200101 in place
    /// of the banner; the quantity sent is 1, so the refusal is about the item.
    /// </summary>
    [Theory]
    [InlineData(7, "NotEnoughGold")]
    [InlineData(0, "InvalidQuantity")]
    [InlineData(-1, "NotUsable")]
    public async Task A_purchase_the_world_cannot_take_is_refused_and_changes_nothing(int quantity, string code)
    {
        var reply = await Exchange(new LordBuffStackableUseImmediately
        {
            LordInstanceId = SamplePlayer.LordInstanceId,
            StackableDataKey = quantity < 0 ? 200101 : Banner,
            UseQuantity = Math.Abs(quantity),
        });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Empty((await Exchange(new FirstGameData())).BuffDataRecords);
        Assert.Equal(500, Server.Player.PointHoldings.QuantityOf(Gold));
    }
}
