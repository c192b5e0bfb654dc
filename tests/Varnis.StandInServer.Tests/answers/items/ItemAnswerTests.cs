/*
 * Tests the server's answers to using resource packs, opening a box and buying from a shop, sent
 * as packets over HTTP to a server that holds the sample player. The tests compare the reply's
 * records with the player's holdings read straight from the server, so a reply that disagrees with
 * the stored state fails. The first test also connects to the hub, which only signals that
 * something changed; the changed records are then fetched by a separate request. Refusals share
 * one table-driven test that compares the holdings before and after as text.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Items;

public sealed class ItemAnswerTests : ServerSession
{
    // Of the sample player: ten 1,000-food packs, twenty 5-minute speed-ups (50 gold each), a supply box; 500 gold, 100,000 food.
    private const long FoodPacks = 6001;
    /// <summary>
    /// The usable kind matters: a resource request naming this stack is refused as NotUsable, while
    /// a purchase of speed-ups lands in this same stack instead of opening a new one.
    /// </summary>
    private const long SpeedUps = 6006;
    private const long SupplyBox = 6008;
    /// <summary>
    /// Use requests name a stack by its instance id (6001), while the Quantity helper finds it by
    /// this item key.
    /// </summary>
    private const long FoodPackKey = 200101;
    private const long SpeedUpKey = 210001;

    // Shop rows: the speed-up's of the gold shop, and a resource sold in the alliance shop only.
    private const long SpeedUpShopRow = 1;
    /// <summary>
    /// A purchase names only the row, so a row that exists but belongs to another shop is refused
    /// as NotUsable, not as NotExistData.
    /// </summary>
    private const long AllianceShopRow = 4;
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long Wood = 10002;

    [Fact]
    public async Task UsingResourcePacksTakesThemAndAddsTheirFood_AndTheHubAsksOnceForTheUpdates_WhichCarryTheSameRecords()
    {
        await using var hub = HubClient.Connect(Server);
        // The reader is set up before the hub is started, so the push caused by the later request
        // is there to be read.
        var pushes = HubClient.Receive(hub);
        await HubClient.StartAsync(Server, hub, Bound.Token());
        await Client.ExchangeAsync<LoginReply>(Server.BaseAddress, new Login { SenderToken = new PacketSenderToken { MemberId = "m" } }, Bound.Token());

        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new ResourceGain { StackableInstanceId = FoodPacks, UseStackableQuantity = 2 }, Bound.Token());

        Assert.False(reply.Error);
        // Two of the ten packs are taken, so 8 are left, and the reply carries the changed stack
        // alone.
        Assert.Equal((FoodPacks, 8L), (Assert.Single(reply.StackableDataRecords).InstanceId, reply.StackableDataRecords[0].Quantity));
        // Two packs of 1,000 on top of 100,000 food make 102,000; the record holds the new total,
        // not the gain.
        Assert.Equal((Food, 102_000L), (Assert.Single(reply.PointDataRecords).Key, reply.PointDataRecords[0].Quantity));
        Assert.Equal(8, Quantity(Server.Player.Items(), FoodPackKey));
        Assert.Equal(102_000, Server.Player.Points().Single(p => p.Key == Food).Quantity);
        // The push has no content: it only tells the client to ask for its updates, and the
        // records come with the next request.
        Assert.Equal(string.Empty, await pushes.ReadAsync(Bound.Token()));

        // The first request hands out the waiting records and clears them, so the second, sent
        // straight after, finds none. Both name the member that logged in above.
        var updates = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new UpdatingGameData { SenderToken = new PacketSenderToken { MemberId = "m" } }, Bound.Token());
        var again = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new UpdatingGameData { SenderToken = new PacketSenderToken { MemberId = "m" } }, Bound.Token());
        Assert.Equal((FoodPacks, 8L), (Assert.Single(updates.StackableDataRecords).InstanceId, updates.StackableDataRecords[0].Quantity));
        Assert.Equal(102_000, Assert.Single(updates.PointDataRecords).Quantity);
        Assert.Empty(again.StackableDataRecords);
        Assert.Empty(again.PointDataRecords);
        // One use causes one push; neither collecting the updates nor finding none left sends
        // another.
        Assert.False(pushes.TryRead(out _));
    }

    /// <summary>
    /// The rows also fix which check wins. A quantity of 1001 exceeds the ten packs held but is
    /// answered InvalidQuantity, so the range is checked before the stock, while 11 is in range and
    /// fails on the stock. Eleven speed-ups cost 11 x 50 = 550 gold against the 500 held. A
    /// purchase is looked up by shop row, so the speed-up's own item key finds nothing.
    /// </summary>
    [Theory]
    [InlineData("resource", FoodPacks, 0, "InvalidQuantity")]
    [InlineData("resource", FoodPacks, 1001, "InvalidQuantity")]
    [InlineData("resource", FoodPacks, 11, "NotEnoughStackable")]
    [InlineData("resource", 999_999, 1, "NotOwned")]
    [InlineData("resource", SpeedUps, 1, "NotUsable")]
    [InlineData("box", FoodPacks, 1, "NotUsable")]
    [InlineData("box", SupplyBox, 2, "NotEnoughStackable")]
    [InlineData("box", SupplyBox, -1, "InvalidQuantity")]
    [InlineData("buy", SpeedUpShopRow, 11, "NotEnoughGold")]
    [InlineData("buy", AllianceShopRow, 1, "NotUsable")]
    [InlineData("buy", SpeedUpKey, 1, "NotExistData")]
    [InlineData("buy", 123, 1, "NotExistData")]
    [InlineData("buy", SpeedUpShopRow, 0, "InvalidQuantity")]
    public async Task ARefusedRequestGetsItsCodeAndChangesNothing(string kind, long id, int quantity, string code)
    {
        // The holdings are turned into text before the request, so the later comparison is with
        // the values of this moment even if the server changes its records in place.
        var items = Describe(Server.Player.Items());
        var points = Describe(Server.Player.Points());
        // The kind picks the packet: "buy" falls to the last arm, where the id is read as a shop
        // row instead of a stack's instance id.
        Packet request = kind switch
        {
            "resource" => new ResourceGain { StackableInstanceId = id, UseStackableQuantity = quantity },
            "box" => new RewardGain { StackableInstanceId = id, UseStackableQuantity = quantity },
            _ => new PurchaseStackableByShop { DataKey = id, BuyQuantity = quantity },
        };

        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, request, Bound.Token());

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Empty(reply.StackableDataRecords);
        Assert.Equal(items, Describe(Server.Player.Items()));
        Assert.Equal(points, Describe(Server.Player.Points()));
        // A refusal must not leave a record waiting for the next update either.
        var updates = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new UpdatingGameData(), Bound.Token());
        Assert.Empty(updates.StackableDataRecords);
    }

    [Fact]
    public async Task OpeningABoxTakesItAndGivesWhatItsTableRolls_WithARewardRecordOfEachGain()
    {
        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new RewardGain { StackableInstanceId = SupplyBox, UseStackableQuantity = 1 }, Bound.Token());

        Assert.False(reply.Error);
        // The emptied stack stays among the items with quantity 0; if it were dropped, Single in
        // the helper would throw here. 220001 is the box's item key.
        Assert.Equal(0, Quantity(Server.Player.Items(), 220001));
        var reward = Assert.Single(reply.RewardDataRecords);
        // The reward record names what was opened by item key and count, not by the instance id
        // sent in the request.
        Assert.Equal((RewardReasonType.UsingStackable, 220001L, 1L), (reward.Reason, reward.SourceDataKey, reward.SourceQuantity));
        var result = Assert.Single(reward.Results!);
        // The supply box's one set holds two food packs or 5,000 wood, half and half.
        switch (result.Type)
        {
            // The roll is random, so either outcome is accepted, each with its own numbers: two
            // packs on top of ten make 12.
            case RewardResultType.Stackable:
                Assert.Equal((FoodPackKey, 10L, 12L), (result.DataKey, result.PreviousQuantity, result.Quantity));
                Assert.Equal(12, Quantity(Server.Player.Items(), FoodPackKey));
                break;
            // Any other result type has to be the wood, 100,000 + 5,000 = 105,000; a third kind of
            // reward fails on the type in this comparison.
            default:
                Assert.Equal((RewardResultType.Point, Wood, 100_000L, 105_000L), (result.Type, result.DataKey, result.PreviousQuantity, result.Quantity));
                Assert.Equal(105_000, Server.Player.Points().Single(p => p.Key == Wood).Quantity);
                break;
        }
        // Contains is used because the reply also carries the food pack stack when the roll gave
        // packs.
        Assert.Contains(reply.StackableDataRecords, i => i.InstanceId == SupplyBox && i.Quantity == 0);
    }

    [Fact]
    public async Task BuyingSpendsTheGoldPriceAndAddsTheItems()
    {
        // Three speed-ups at 50 gold cost 150, so 500 gold becomes 350, and the twenty held become
        // 23 in the stack that was already there.
        var reply = await Client.ExchangeAsync<MyGameDataReply>(Server.BaseAddress, new PurchaseStackableByShop { DataKey = SpeedUpShopRow, BuyQuantity = 3 }, Bound.Token());

        Assert.False(reply.Error);
        Assert.Equal((Gold, 350L), (Assert.Single(reply.PointDataRecords).Key, reply.PointDataRecords[0].Quantity));
        Assert.Equal((SpeedUps, 23L), (Assert.Single(reply.StackableDataRecords).InstanceId, reply.StackableDataRecords[0].Quantity));
        Assert.Equal(350, Server.Player.Points().Single(p => p.Key == Gold).Quantity);
    }

    /// <summary>
    /// Single makes the helper strict: it throws when no item or more than one has the key, so a
    /// second stack of one item fails the test.
    /// </summary>
    private static long Quantity(IEnumerable<Varnis.Shared.DataRecords.StackableDataRecord> items, long key) => items.Single(i => i.Key == key).Quantity;

    /// <summary>
    /// Joins the records in the order given, so a reordering shows as a change too. A record type
    /// needs its own arm for its values to take part in the comparison.
    /// </summary>
    private static string Describe(IEnumerable<object> records) => string.Join(";", records.Select(r => r switch
    {
        Varnis.Shared.DataRecords.StackableDataRecord i => $"{i.InstanceId}:{i.Key}x{i.Quantity}",
        Varnis.Shared.DataRecords.PointDataRecord p => $"{p.InstanceId}:{p.Key}x{p.Quantity}",
        _ => "?",
    }));
}
