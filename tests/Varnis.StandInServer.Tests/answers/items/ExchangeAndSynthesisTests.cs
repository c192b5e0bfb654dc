/*
 * Checks the two item trades: exchange tickets turned in for a chosen row, and materials
 * synthesized into a result. Tickets are first bought in the shop, because the request needs the
 * instance id of a held item. Accepted trades are checked by the quantities in the reply, refused
 * ones by comparing the player's whole list of items and points before and after.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Items;

public sealed class ExchangeAndSynthesisTests : ServerSession
{
    // Exchange tickets sell for 10 gold; their group trades one for 1,000 food (row 1) or two speed-ups (row 2).
    private const long TicketKey = 260001;
    /// <summary>
    /// The shop is asked by its row, not by the ticket's item key.
    /// </summary>
    private const long TicketShopRow = 13;
    private const long FoodPacks = 6001;
    private const long GearMaterials = 6014;
    private const long Food = 10001;

    [Fact]
    public async Task ExchangeItemsAreTradedInForTheChosenRowsAmountEach()
    {
        var tickets = Assert.Single((await Exchange(new PurchaseStackableByShop { DataKey = TicketShopRow, BuyQuantity = 3 })).StackableDataRecords).InstanceId;

        // Two tickets at 1,000 food each raise the food from 100,000 to 102,000. The third then
        // buys two speed-ups, and the emptied ticket holding is still listed, with quantity 0.
        var forFood = await Exchange(new StackableConvert { StackableInstanceId = tickets, ExchangeDataKey = 1, UseQuantity = 2 });
        var forSpeedUps = await Exchange(new StackableConvert { StackableInstanceId = tickets, ExchangeDataKey = 2, UseQuantity = 1 });

        Assert.Equal((Food, 102_000L), (Assert.Single(forFood.PointDataRecords).Key, forFood.PointDataRecords[0].Quantity));
        Assert.Equal([(TicketKey, 0L), (210001L, 22L)], forSpeedUps.StackableDataRecords.Select(i => (i.Key, i.Quantity)));
    }

    [Fact]
    public async Task SynthesisTakesEachMaterialTimesTheQuantity_AndGivesAsManyResults()
    {
        var reply = await Exchange(new MaterialsSynthesize { StackableInstanceId = GearMaterials, SynthesizeQuantity = 2 });

        Assert.False(reply.Error);
        Assert.Equal([(550001L, 32L), (553001L, 14L)], reply.StackableDataRecords.Select(i => (i.Key, i.Quantity)));
        // Synthesis also costs food, 1,000 for each result: 100,000 - 2,000.
        Assert.Equal((Food, 98_000L), (Assert.Single(reply.PointDataRecords).Key, reply.PointDataRecords[0].Quantity));
    }

    /// <summary>
    /// An item of 0 stands for the three tickets bought in the test, so four are too many. Eleven
    /// syntheses already exceed the materials, yet 1,001 is answered with InvalidQuantity: the
    /// quantity's range is judged before the stock. The row number is not used for synthesis.
    /// </summary>
    [Theory]
    [InlineData("exchange", FoodPacks, 1, 1, "NotUsable")]
    [InlineData("exchange", 0, 99, 1, "NotExistData")]
    [InlineData("exchange", 0, 1, 4, "NotEnoughStackable")]
    [InlineData("exchange", 0, 1, 0, "InvalidQuantity")]
    [InlineData("synthesis", GearMaterials, 0, 11, "NotEnoughStackable")]
    [InlineData("synthesis", GearMaterials, 0, 1001, "InvalidQuantity")]
    [InlineData("synthesis", FoodPacks, 0, 1, "NotUsable")]
    [InlineData("synthesis", 424242, 0, 1, "NotOwned")]
    public async Task ARefusedTradeChangesNothing(string kind, long item, long row, int quantity, string code)
    {
        var tickets = Assert.Single((await Exchange(new PurchaseStackableByShop { DataKey = TicketShopRow, BuyQuantity = 3 })).StackableDataRecords).InstanceId;
        // Taken after the purchase, which itself changes gold and items.
        var before = Describe();

        var reply = await Exchange(kind == "exchange"
            ? new StackableConvert { StackableInstanceId = item == 0 ? tickets : item, ExchangeDataKey = row, UseQuantity = quantity }
            : new MaterialsSynthesize { StackableInstanceId = item, SynthesizeQuantity = quantity });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(before, Describe());
    }

    /// <summary>
    /// Puts items and points into one string in the order the player lists them, so a changed
    /// quantity, a new entry or a lost one makes the comparison fail.
    /// </summary>
    private string Describe() => string.Join(";", Server.Player.Items().Select(i => $"{i.Key}x{i.Quantity}").Concat(Server.Player.Points().Select(p => $"{p.Key}x{p.Quantity}")));
}
