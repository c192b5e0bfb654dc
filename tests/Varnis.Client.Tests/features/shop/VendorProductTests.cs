/*
 * Tests the vendor product manager and the chains and vendors built on top of it. The constructor
 * imports products, chains, one universal vendor and selling rows, then has the manager make a
 * placeholder for each product row. Server records passed to Upsert fill those placeholders or,
 * when deleted, turn them back, and Shout then publishes the changed products. Chains and vendors
 * look their members up by key, so a chain's offer depends on the purchases the manager has been
 * given.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class VendorProductTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public VendorProductTests()
    {
        // Stock limits are one for 101 and two for 102. Product 104 is a limited offer with an
        // amount of 0, so it is sold out from the start, while 103 has no limit.
        Import(_host.Tables.VendorProduct,
            Product(101, VendorRestockType.PerAccount, 1, "pack_101"),
            Product(102, VendorRestockType.PerAccount, 2, "pack_102"),
            Product(103, VendorRestockType.Unlimited, 0, string.Empty),
            Product(104, VendorRestockType.PeriodOffer, 0, "pack_104"));
        // Chain 1 names product 999, which has no row, and chain 2 holds only the sold-out 104.
        Import(_host.Tables.VendorChain, Chain(1, 101, 102, 999), Chain(2, 104), Chain(3, 101, 104));
        // The vendor lists chain 3 before chain 1, with the missing chain 55 between them, so both
        // the order and the skipping can be seen.
        Import(_host.Tables.UniversalVendor, Row<UniversalVendorData>(("Key", 7), ("ProductChainKeys", "<long>3</long><long>55</long><long>1</long>")));
        // Rows 1 and 3 share set 500, which product 101 uses. Row 2 in set 600 lies between them
        // and must be filtered out.
        Import(_host.Tables.Selling,
            Selling(1, 500, 11), Selling(2, 600, 12), Selling(3, 500, 13));
        // Placeholders are made from the product rows, so this has to follow the import.
        Products.BuildDummies();
    }

    private VendorProductManager Products => _host.Managers.VendorProductManager;

    /// <summary>
    /// Remaining stock is the amount minus the purchases and may go below zero: 2 - 3 gives -1.
    /// Limited types need at least one left, whereas Unlimited stays available even at 0 - 5 = -5.
    /// </summary>
    [Theory]
    [InlineData(VendorRestockType.PerAccount, 1, 0, 1, true)]
    [InlineData(VendorRestockType.PerAccount, 1, 1, 0, false)]
    [InlineData(VendorRestockType.PerAccount, 0, 0, 0, false)]
    [InlineData(VendorRestockType.PeriodOffer, 2, 3, -1, false)]
    [InlineData(VendorRestockType.PerNDay, 3, 2, 1, true)]
    [InlineData(VendorRestockType.Unlimited, 0, 5, -5, true)]
    public void Availability_FollowsTheRestockTypeAndTheStockLeft(VendorRestockType type, int amount, int bought, int remain, bool available)
    {
        var product = new VendorProduct(new VendorProductData { Key = 9, RestockType = type, RestockAmount = amount }, new VendorProductDataRecord { ProductKey = 9, BuyCount = bought }, null);

        Assert.Equal((remain, available), (product.RemainStockCount, product.Available));
    }

    [Fact]
    public void EveryRow_HasAPlaceholder_InTableOrder_ThatBelongsToNobody()
    {
        _host.SignIn();
        // Building again while signed in must neither double the four entries nor assign any of
        // them to the player.
        Products.BuildDummies();

        Assert.Equal([101, 102, 103, 104], Products.All.Select(p => p.Data.Key));
        Assert.All(Products.All, p => Assert.Equal((0, 0L, default(DateTime)), (p.Record.BuyCount, p.Record.UserInstanceId, p.Record.RestockTime)));
        Assert.Empty(My.User!.VendorProductCenter.All);
    }

    [Fact]
    public void TwoRecordsOfOneProduct_LeaveTheLater_PublishedOnce()
    {
        _host.SignIn();
        var published = new List<long[]>();
        Products.OnUpsert += changed => published.Add([.. changed.Select(p => p.Data.Key)]);

        // Product 101 comes twice in one batch. The later record wins with a BuyCount of 2, and
        // the single published list names 101 once, in first-seen order.
        Products.Upsert([Record(101, bought: 1), Record(102, bought: 1), Record(101, bought: 2)]);
        Products.Shout();

        Assert.Equal([[101, 102]], published);
        Assert.Equal(2, Products.FindByDataKey(101)!.Record.BuyCount);
        // Records fill existing placeholders, so the count stays at the four table rows while the
        // player's own centre gains only the two recorded products.
        Assert.Equal(4, Products.All.Count);
        Assert.Equal([101, 102], My.User!.VendorProductCenter.All.Select(p => p.Data.Key));
        // Record numbers instances from 5000, so product 102 is also found as instance 5102.
        Assert.Same(Products.FindByDataKey(102), Products.FindByInstanceId(5102));
    }

    [Fact]
    public void ADeletedRecord_MakesTheProductAPlaceholderAgain_AndIsStillPublished()
    {
        _host.SignIn();
        Products.Upsert([Record(101, bought: 1)]);
        Products.Shout();
        var product = Products.FindByDataKey(101)!;
        // One purchase uses up the limit of one, which makes the return to being available visible
        // after the deletion.
        Assert.False(product.Available);
        var disposed = new List<VendorProduct>();
        product.OnDispose += disposed.Add;
        var published = new List<long>();
        Products.OnUpsert += changed => published.AddRange(changed.Select(p => p.Data.Key));

        Products.Upsert([Record(101, bought: 1, deleted: true)]);
        Products.Shout();

        // OnDispose fires for the product even though the manager goes on using the same object as
        // the placeholder. A holder of the object therefore hears that the purchase record is
        // gone.
        Assert.Equal([product], disposed);
        Assert.Equal([101], published);
        Assert.Same(product, Products.FindByDataKey(101));
        Assert.True(product.Available);
        // The replacement record has no owner but still carries the product key, so the
        // placeholder can be identified by its record as well.
        Assert.Equal((0L, 101L), (product.Record.UserInstanceId, product.Record.ProductKey));
        Assert.Empty(My.User!.VendorProductCenter.All);
    }

    [Fact]
    public void ARecordWithoutATableRow_IsKeptOut_AndSaidOnce()
    {
        Products.Upsert([Record(777, bought: 1)]);
        Products.Upsert([Record(777, bought: 2)]);

        Assert.Null(Products.FindByDataKey(777));
        Assert.Equal(4, Products.All.Count);
        // The second record for 777 is dropped without another log line, so repeated updates do
        // not fill the log.
        Assert.Single(_host.Log.Containing("NO VENDOR PRODUCT ROW : [777]"));
    }

    [Theory]
    [InlineData(new int[0], 101L)]
    [InlineData(new[] { 101 }, 102L)]
    [InlineData(new[] { 101, 102, 102 }, null)]
    public void AChain_OffersItsFirstProductInStock(int[] bought, long? onSale)
    {
        // Each repetition of a key counts as one purchase: 101, 102, 102 becomes one of 101 and
        // two of 102, which exhausts both limits and leaves the chain nothing to offer.
        Products.Upsert([.. bought.GroupBy(key => key).Select(g => Record(g.Key, bought: g.Count()))]);

        var chain = VendorChain.CreateFrom(1)!;

        // Sold-out products stay members of the chain; only 999, which has no row, is left out.
        Assert.Equal([101, 102], chain.VendorProductCenter.All.Select(p => p.Data.Key));
        Assert.Equal(onSale, chain.OnSale?.Data.Key);
    }

    [Fact]
    public void AUniversalVendor_GivesItsChainsInDisplayOrder_LeavingOutMissingRows_AndASoldOutChainOffersNothing()
    {
        var vendor = UniversalVendor.CreateFrom(7)!;

        Assert.Equal([3, 1], vendor.VendorChainCenter.All.Select(c => c.Data.Key));
        // The chain exists, but its only product has 0 - 0 = 0 left, so there is nothing on sale.
        Assert.Null(VendorChain.CreateFrom(2)!.OnSale);
        Assert.Null(UniversalVendor.CreateFrom(8));
        Assert.Null(VendorChain.CreateFrom(55));
    }

    [Fact]
    public void Contents_AreTheSellingRowsOfTheSet_AndThePriceComesFromTheCache()
    {
        DataManager.Instance!.ProductInfoCache.Upsert([new ProductInfo("USD", "pack_101", "$4.99", 4.99f)]);

        Assert.Equal([11, 13], Products.FindByDataKey(101)!.SellingManipulatorCenter.All.Select(s => s.Data.RewardId));
        Assert.Equal("$4.99", Products.FindByDataKey(101)!.ProductInfo.LocalizedPrice);
        Assert.Equal(new ProductInfo("UNKNOWN", "pack_102", "UNKNOWN -1", -1f), Products.FindByDataKey(102)!.ProductInfo);
        Assert.Equal(new ProductInfo("UNKNOWN", string.Empty, "UNKNOWN -1", -1f), Products.FindByDataKey(103)!.ProductInfo);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Owned by the signed-in player, with an instance id derived from the key, so repeated records
    /// of one product describe the same instance.
    /// </summary>
    private static VendorProductDataRecord Record(long key, int bought, bool deleted = false) =>
        new() { InstanceId = 5000 + key, ProductKey = key, UserInstanceId = Me, BuyCount = bought, Deleted = deleted };

    /// <summary>
    /// Only product 101 points at a selling set that has rows.
    /// </summary>
    private static string Product(long key, VendorRestockType type, int amount, string storeId) =>
        Row<VendorProductData>(("Key", key), ("RestockType", type), ("RestockAmount", amount), ("PlatformProductId", storeId), ("SellingSetId", key == 101 ? 500 : 0));

    private static string Chain(long key, params long[] products) =>
        Row<VendorChainData>(("Key", key), ("ProductKeys", string.Concat(products.Select(p => $"<long>{p}</long>"))));

    private static string Selling(long key, long set, long reward) =>
        Row<SellingData>(("Key", key), ("SetId", set), ("Type", RewardResultType.Stackable), ("RewardId", reward), ("Quantity", 1));
}
