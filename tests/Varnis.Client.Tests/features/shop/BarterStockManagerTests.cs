/*
 * Covers the manager that holds a player's barter stocks, both recorded ones and the placeholders
 * standing in for offers without a record. The constructor imports two offers, signs in and then
 * builds the placeholders, which need the offer rows. Tests feed records through Upsert and read
 * them back through the finders, or call Shout to have the listeners told of the changes. A
 * placeholder is recognised by instance id 0.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class BarterStockManagerTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public BarterStockManagerTests()
    {
        Import(_host.Tables.BarterRestock, Row<BarterRestockData>(("Key", 1), ("StandTag", BarterStandType.Vip)), Row<BarterRestockData>(("Key", 2), ("StandTag", BarterStandType.HeroRoad)));
        _host.SignIn();
        Stocks.BuildDummies();
    }

    private BarterStockManager Stocks => _host.Managers.BarterStockManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARecordOfAnOfferWithoutARow_IsKeptOut_AndSaidOnce()
    {
        var stocks = _host.Managers.BarterStockManager;

        stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, UserInstanceId = Me }, new BarterStockDataRecord { InstanceId = 12, DataKey = 99, UserInstanceId = Me }]);
        // The same unknown offer comes again, to show that the repeat adds no second log line.
        stocks.Upsert([new BarterStockDataRecord { InstanceId = 12, DataKey = 99, UserInstanceId = Me }]);

        Assert.Equal([1L], stocks.All.Select(static s => s.Record.DataKey));
        Assert.Single(_host.Log.Lines, static line => line.Contains("NO BARTER ROW : [99]", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordedStock_HidesItsOffersPlaceholder_WhichStaysAPlaceholder()
    {
        // Before any record arrives, both offers are listed with placeholders, hence the two zero
        // ids.
        Assert.Equal([(1L, 0L), (2L, 0L)], Stocks.FindAllByUser(Me).Select(static s => (s.Data!.Key, s.Record.InstanceId)));

        Stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, Quantity = 3, UserInstanceId = Me }]);

        // Offer 1 is listed once, with its record in place of the placeholder, and offer 2 is
        // unaffected.
        Assert.Equal([(1L, 11L), (2L, 0L)], Stocks.FindAllByUser(Me).Select(static s => (s.Data!.Key, s.Record.InstanceId)));
        Assert.Equal([11L], Stocks.FindAllByStandType(Me, BarterStandType.Vip).Select(static s => s.Record.InstanceId));
        Assert.Equal(11, Stocks.FindByDataKeyInValueAndDummies(1)!.Record.InstanceId);
        // The record's id and quantity must not leak into the placeholder, which still reads 0 and
        // 0 after the upsert of 11 with quantity 3.
        Assert.Equal((0L, 0L), (Stocks.FindByDataKeyInDummies(1)!.Record.InstanceId, Stocks.FindByDataKeyInDummies(1)!.Record.Quantity));
        Assert.Same(Stocks.FindByDataKeyInDummies(2), Stocks.FindByDataKeyInValueAndDummies(2));
        // Another player's stock is not this player's, though any player's is found by its offer.
        Stocks.Upsert([new BarterStockDataRecord { InstanceId = 12, DataKey = 2, UserInstanceId = Me + 1 }]);
        // The lookup by user and stand still gives the placeholder, because record 12 belongs to
        // someone else.
        Assert.Equal(0, Stocks.FindAllByStandType(Me, BarterStandType.HeroRoad).Single().Record.InstanceId);
        // The lookup by offer takes no user, so it returns the other player's record ahead of the
        // placeholder.
        Assert.Equal(12, Stocks.FindByDataKeyInValueAndDummies(2)!.Record.InstanceId);
    }

    [Fact]
    public void Publishing_AnnouncesANewStockAsMade_ThenAsChanged_AndARemovedOneAsRemoved()
    {
        var heard = new List<string>();
        // The handlers write to one shared list, so the order between the different events is
        // checked as well as their content.
        Stocks.OnCreate += stocks => heard.Add("create " + string.Join(",", stocks.Select(static s => s.Record.InstanceId)));
        Stocks.OnUpsert += stocks => heard.Add("upsert " + string.Join(",", stocks.Select(static s => s.Record.InstanceId)));
        Stocks.OnRemove += stocks => heard.Add("remove " + string.Join(",", stocks.Select(static s => s.Record.InstanceId)));
        Stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, UserInstanceId = Me }]);
        Stocks.Shout();
        Stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, Quantity = 2, UserInstanceId = Me }]);
        Stocks.Shout();

        Stocks.Remove(Stocks.FindByInstanceId(11)!);
        Stocks.Shout();

        // A new stock is heard twice, as created and then as upserted. The later change is heard
        // only as upserted, and the removal only as removed.
        Assert.Equal(["create 11", "upsert 11", "upsert 11", "remove 11"], heard);
        Assert.Empty(Stocks.All);
    }

    [Fact]
    public void AReset_DropsThePlaceholdersWithTheStocks()
    {
        Stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, UserInstanceId = Me }]);

        Stocks.Reset();

        // Had the placeholders survived, both offers would still be listed here with id 0.
        Assert.Empty(Stocks.FindAllByUser(Me));
    }
}
