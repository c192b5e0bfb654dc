/*
 * Checks buying from the trading post's offer list and the two ways of renewing it: on request,
 * free at first and then for gold, and by time once the waiting period is over. Each case runs on
 * its own city server and compares the player's points, offer list, update count and next update
 * time before and after the exchange.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.TradingPost;

/// <summary>
/// The trading post answers over the six sample offers (1: 10,000 food for 50 gold, 2: 2,000 iron for 5,000 food, ...),
/// the realm's renewal prices 20, 40 and 80 gold and the sample player's 500 gold.
/// </summary>
public sealed class TradingPostAnswerTests
{
    [Theory]
    // offer: the refusal or "", and the changes to gold, food and iron
    [InlineData(1L, "", -50L, 10_000L, 0L)]
    [InlineData(2L, "", 0L, -5_000L, 2_000L)]
    [InlineData(99L, "NotExistData", 0L, 0L, 0L)]
    public async Task APurchase_TakesThePrice_GivesTheGoods_AndTheOfferLeavesTheList(long offer, string refusal, long gold, long food, long iron)
    {
        await using var server = await CityServer.StartAsync();
        var before = (server.Point(ItemKey.Point.Gold), server.Point(ItemKey.Point.Food), server.Point(ItemKey.Point.Iron));
        // Asks for the post once and drops the result, so that the purchase is not the first call
        // to touch it.
        server.Player.TradingPost(server.Now);

        var reply = await server.Exchange(new TradingPostPurchase { TradeRandomDataKey = offer });

        Assert.Equal(refusal.Length > 0 ? refusal : null, reply.Error ? reply.Result : null);
        Assert.Equal((before.Item1 + gold, before.Item2 + food, before.Item3 + iron), (server.Point(ItemKey.Point.Gold), server.Point(ItemKey.Point.Food), server.Point(ItemKey.Point.Iron)));
        Assert.DoesNotContain(offer, server.Player.TradingPost(server.Now).TradeItemDataKeys!);
        // A purchase leaves five of the six offers, with no replacement; a refused one leaves the
        // six.
        Assert.Equal(refusal.Length == 0 ? 5 : 6, server.Player.TradingPost(server.Now).TradeItemDataKeys!.Length);
    }

    [Fact]
    public async Task Renewals_AreFreeFiveTimesADay_ThenPricedByTheRealm_TheLastPriceForEveryLaterOne()
    {
        await using var server = await CityServer.StartAsync();
        var gold = new List<long>();
        // Nine renewals, measured one by one as gold before less gold after. The four paid ones
        // cost 320 of the player's 500 gold, so none fails for lack of it.
        for (var i = 0; i < 9; i++)
        {
            var before = server.Point(ItemKey.Point.Gold);
            Assert.False((await server.Exchange(new TradingPostListUpdate())).Error);
            gold.Add(before - server.Point(ItemKey.Point.Gold));
        }

        // From the sixth renewal on the price is 80, the last of the realm's three; 20 and 40 are
        // not charged in this run.
        Assert.Equal([0L, 0, 0, 0, 0, 80, 80, 80, 80], gold);
        // The day's count takes in free and paid renewals alike.
        Assert.Equal(9, server.Player.TradingPost(server.Now).TodayUpdateCount);
    }

    [Theory]
    // hours on: whether the list renews by time
    [InlineData(5, false)]
    [InlineData(6, true)]
    public async Task TheRenewalByTime_IsRefusedBeforeItsTime(int hours, bool renewed)
    {
        await using var server = await CityServer.StartAsync();
        // Read before the clock moves, as the old list and next update time are what the result is
        // held against.
        var first = server.Player.TradingPost(server.Now);
        server.Clock.Advance(TimeSpan.FromHours(hours));

        var reply = await server.Exchange(new TradingPostListUpdateByTime());

        Assert.Equal(!renewed, reply.Error);
        var now = server.Player.TradingPost(server.Now);
        // A renewal starts a new wait of six hours from now; a refusal leaves the old time
        // standing. The six-hour row shows that the exact moment is already enough.
        Assert.Equal(renewed ? server.Now.AddHours(6) : first.NextUpdateTime, now.NextUpdateTime);
        Assert.Equal(renewed, !first.TradeItemDataKeys!.SequenceEqual(now.TradeItemDataKeys!));
    }
}
