/*
 * Turns VIP items into VIP points in two ways: using items the player holds, named by instance, or
 * buying one with gold and using it on the spot, named by data key. Both tests set up the holdings
 * directly on the server, send one request and compare points, items and gold with the values read
 * before. A refusal must leave those values as they were.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Vip;

public sealed class VipPointGainAnswerTests
{
    // The sample VIP items: 280101 gives 100 points and the VIP shop sells it for 100 gold; 280103 gives 1,000 for 750.
    private const long Hundred = 280101;
    private const long Thousand = 280103;

    /// <summary>
    /// Of three items held, using all three is allowed and four is refused. Item 200101 is held
    /// too, but is refused because it gives no VIP points.
    /// </summary>
    [Theory]
    [InlineData(Hundred, 3, 2, null, 200L)]
    [InlineData(Hundred, 3, 3, null, 300L)]
    [InlineData(Hundred, 3, 4, "NotEnoughStackable", 0L)]
    [InlineData(Hundred, 3, 0, "InvalidQuantity", 0L)]
    [InlineData(200101, 3, 1, "NotUsable", 0L)]
    public async Task HeldVipItems_GiveTheirValueInVipPoints_AndOnlyThoseHeld(long key, long held, int used, string? refusal, long gained)
    {
        await using var server = await CityServer.StartAsync();
        var start = server.Player.ItemHoldings.QuantityOf(key);
        // The returned holding supplies the instance id that the request needs; the data key alone
        // would not identify it.
        var item = server.Player.ItemHoldings.Add(key, held);
        // Taken after the items are added, so the later comparison sees only what the request did.
        var before = (server.Point(ItemKey.Point.VipPoint), server.City());

        var reply = await server.Exchange(new VipPointGain { StackableInstanceId = item.InstanceId, UseStackableQuantity = used });

        Assert.Equal(refusal, reply.Error ? reply.Result : null);
        Assert.Equal(before.Item1 + gained, server.Point(ItemKey.Point.VipPoint));
        // An accepted request removes just the items used, and a refused one keeps all those
        // added.
        Assert.Equal(start + (refusal is null ? held - used : held), server.Player.ItemHoldings.QuantityOf(key));
        if (refusal is not null)
        {
            Assert.Equal(before.Item2, server.City());
        }
    }

    [Fact]
    public async Task AnotherPlayersOrAnUnknownItem_IsRefused()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new VipPointGain { StackableInstanceId = 987_654, UseStackableQuantity = 1 });

        Assert.Equal("NotOwned", reply.Result);
    }

    /// <summary>
    /// Exactly 750 gold is enough for the 750 item and leaves 0. Two of the cheaper item would cost
    /// 200 of the 500 gold, yet are refused, because this request buys one at a time.
    /// </summary>
    [Theory]
    [InlineData(Hundred, 1, 500, null, 100L, 400L)]
    [InlineData(Thousand, 1, 500, "NotEnoughGold", 0L, 500L)]
    [InlineData(Thousand, 1, 750, null, 1000L, 0L)]
    [InlineData(Hundred, 2, 500, "InvalidQuantity", 0L, 500L)]
    [InlineData(200101, 1, 500, "NotUsable", 0L, 500L)]
    public async Task OneVipItem_IsBoughtWithGoldAndUsedAtOnce_WithinTheGoldHeld(long key, int quantity, long gold, string? refusal, long gained, long goldLeft)
    {
        await using var server = await CityServer.StartAsync();
        // Adds the difference, which may be 0, so the player has exactly the case's gold whatever
        // the city started with.
        server.Player.PointHoldings.Add(ItemKey.Point.Gold, gold - server.Point(ItemKey.Point.Gold));
        var vip = server.Point(ItemKey.Point.VipPoint);
        var held = server.Player.ItemHoldings.QuantityOf(key);

        var reply = await server.Exchange(new VipPointGainImmediately { StackableDataKey = key, UseQuantity = quantity });

        Assert.Equal(refusal, reply.Error ? reply.Result : null);
        Assert.Equal((vip + gained, goldLeft), (server.Point(ItemKey.Point.VipPoint), server.Point(ItemKey.Point.Gold)));
        // The bought item is used up within the same request and never stays among the holdings.
        Assert.Equal(held, server.Player.ItemHoldings.QuantityOf(key));
    }
}
