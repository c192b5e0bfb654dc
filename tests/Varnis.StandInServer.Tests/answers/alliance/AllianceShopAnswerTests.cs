/*
 * Buys from an alliance's shop and checks the three things a purchase moves: the player's points,
 * the player's items and the stock shared by the alliance. Tests that touch the shop call Ready
 * first, since the stock lines depend on the alliance's level when they are first read. Buy sends
 * the purchase, while Points and Line read the server's own state, so a result is checked there as
 * well as in the reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// The alliance shop of the sample player's alliance at level 1 over the sample offers: item 210001 for 100 points
/// (50 in stock), 220001 once a day for 200, 240001 for 300 (250 from level 3) and 310001 from level 2. The player
/// holds 10,000 alliance points.
/// </summary>
public sealed class AllianceShopAnswerTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    // Before the first look at the alliance's stock, which is made at the level the alliance has then.
    private void Ready()
    {
        Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance.Level = 1;
        var points = Server.Player.PointHoldings;
        // Add takes a difference, so adding 10,000 less what is held ends at exactly 10,000
        // whatever the player started with.
        points.Add(ItemKey.Point.HonorPoint, 10_000 - points.QuantityOf(ItemKey.Point.HonorPoint));
    }

    private long Points => Server.Player.PointHoldings.QuantityOf(ItemKey.Point.HonorPoint);

    /// <summary>
    /// Gives the server's own line, so a test can set its stock through it. Single throws unless
    /// the goods has exactly one line.
    /// </summary>
    private AllianceShopStockDataRecord Line(long goods) =>
        Server.World.AllianceShops.Of(Server.World, Server.Player.Alliance.InstanceId).Single(l => l.GoodsDataKey == goods);

    private Task<MyGameDataReply> Buy(long goods, int quantity) =>
        Exchange(new PurchaseStackableByAllianceShop { DataKey = goods, GoodsType = GoodsType.Stackable, BuyQuantity = quantity });

    [Fact]
    public async Task The_stock_lines_are_one_a_goods_with_the_stock_of_each_higher_level()
    {
        Ready();
        var reply = await Exchange(new Packets.AllianceShopStockData());

        Assert.Equal([210001L, 220001, 240001, 310001], reply.AllianceShopStockDataRecords.Select(static l => l.GoodsDataKey));
        var twoLevels = reply.AllianceShopStockDataRecords.Single(static l => l.GoodsDataKey == 240001);
        Assert.Equal(10, twoLevels.Available);
        // The goods has 10 in stock at the level of now and 20 from level 3, and only the higher
        // level is listed as a next one.
        Assert.Equal([new NextLevelStock { AllianceLevel = 3, Available = 20 }], twoLevels.NextLevelStocks);
    }

    [Fact]
    public async Task A_purchase_pays_the_points_gives_the_items_and_takes_the_alliances_stock()
    {
        Ready();
        var items = Server.Player.ItemHoldings.QuantityOf(210001);

        var reply = await Buy(210001, 3);

        Assert.False(reply.Error, reply.Result);
        // Three at 100 points cost 300, and the stock goes from 50 to 47.
        Assert.Equal((10_000 - 300, items + 3, 47L), (Points, Server.Player.ItemHoldings.QuantityOf(210001), Line(210001).Available));
        Assert.Contains(reply.AllianceShopStockDataRecords, static l => l.GoodsDataKey == 210001 && l.Available == 47);
    }

    [Fact]
    public async Task The_last_unit_goes_to_the_first_buyer_and_the_second_is_told_the_stock_changed()
    {
        Ready();
        // The stock is cut from 10 to 1 so that the first purchase empties it.
        Line(240001).Available = 1;

        var first = await Buy(240001, 1);
        var second = await Buy(240001, 1);

        Assert.False(first.Error, first.Result);
        Assert.Equal(PurchaseStackableByAllianceShopAnswer.OutOfStock, second.Result);
        // 300 points are gone, not 600: the second buyer paid nothing.
        Assert.Equal((0L, 10_000 - 300), (Line(240001).Available, Points));
    }

    /// <summary>
    /// With 1,000 points left, the rows break one rule after another: a goods of level 2, a
    /// quantity of zero, more than the 50 in stock, two of a once-a-day goods, and 10 × 300 = 3,000
    /// points. The 51 units would cost 5,100 points, also too many, so that row shows that the
    /// stock is checked before the points.
    /// </summary>
    [Theory]
    // goods, quantity, refusal
    [InlineData(310001, 1, RefusalCodes.NotUsable)]
    [InlineData(210001, 0, RefusalCodes.QuantityOutOfRange)]
    [InlineData(210001, 51, PurchaseStackableByAllianceShopAnswer.OutOfStock)]
    [InlineData(220001, 2, RefusalCodes.QuantityOutOfRange)]
    [InlineData(240001, 10, RefusalCodes.NotEnoughPoints)]
    public async Task A_refused_purchase_changes_nothing(long goods, int quantity, string refusal)
    {
        Ready();
        Server.Player.PointHoldings.Add(ItemKey.Point.HonorPoint, -9_000);
        // Read after Ready and before the purchase, so the comparison below sees only what the
        // purchase did.
        var stock = Line(goods).Available;

        var reply = await Buy(goods, quantity);

        Assert.Equal(refusal, reply.Result);
        Assert.Equal((1_000L, stock), (Points, Line(goods).Available));
    }

    [Fact]
    public async Task A_once_a_day_goods_is_sold_again_only_after_a_day()
    {
        Ready();
        var first = await Buy(220001, 1);
        _clock.Advance(TimeSpan.FromHours(23));
        var tooSoon = await Buy(220001, 1);
        // 23 and 1.01 hours make 24.01, some 36 seconds past the day.
        _clock.Advance(TimeSpan.FromHours(1.01));
        var again = await Buy(220001, 1);

        Assert.False(first.Error, first.Result);
        // The purchase leaves a journal entry whose value joins the goods type and the goods key
        // with a comma.
        Assert.Contains(first.ActionJournalDataRecords, static j => j.Type == ActionJournalType.AllianceShopPurchase && j.Value == "Stackable,220001");
        Assert.Equal(PurchaseStackableByAllianceShopAnswer.CoolingDown, tooSoon.Result);
        Assert.False(again.Error, again.Result);
    }
}
