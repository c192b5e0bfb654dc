/*
 * Checks when a shop page should ask the server again because a product's restock time has passed.
 * RestockRefresh remembers what it has asked for, so repeated calls to Due stay quiet until the
 * time changes or Forget is called.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class RestockRefreshTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public RestockRefreshTests()
    {
        Import(_host.Tables.VendorProduct, Row<VendorProductData>(("Key", 7), ("RestockType", VendorRestockType.PerNDay), ("RestockAmount", 1), ("RestockInterval", 1)));
        _host.SignIn();
        _host.Managers.VendorProductManager.BuildDummies();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same instance id is used each time, so a call replaces the product's restock time
    /// instead of adding a product.
    /// </summary>
    private void Restock(double hoursFromNow) =>
        _host.Managers.VendorProductManager.Upsert([new VendorProductDataRecord { InstanceId = 70, ProductKey = 7, BuyCount = 1, UserInstanceId = ItemsHost.Me, RestockTime = TimeHelper.UtcNow.AddHours(hoursFromNow) }]);

    [Fact]
    public void APassedRestockTime_IsAskedOncePerProductAndTime_UntilThePageCloses()
    {
        var refresh = new RestockRefresh();
        Restock(1);
        Assert.False(refresh.Due());

        Restock(-1);
        Assert.Equal([true, false, false], new[] { refresh.Due(), refresh.Due(), refresh.Due() });

        // Another restock time counts as a new one to ask for, even though it is earlier than the
        // last.
        Restock(-2);
        Assert.True(refresh.Due());

        refresh.Forget();
        Assert.True(refresh.Due());
    }
}
