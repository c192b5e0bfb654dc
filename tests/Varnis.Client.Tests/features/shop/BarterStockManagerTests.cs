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
        Import(_host.Tables.BarterRestock, Row<BarterRestockData>(("Key", 1), ("StandTag", BarterStandType.Vip)));
        _host.SignIn();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARecordOfAnOfferWithoutARow_IsKeptOut_AndSaidOnce()
    {
        var stocks = _host.Managers.BarterStockManager;

        stocks.Upsert([new BarterStockDataRecord { InstanceId = 11, DataKey = 1, UserInstanceId = Me }, new BarterStockDataRecord { InstanceId = 12, DataKey = 99, UserInstanceId = Me }]);
        stocks.Upsert([new BarterStockDataRecord { InstanceId = 12, DataKey = 99, UserInstanceId = Me }]);

        Assert.Equal([1L], stocks.FindAllByUser(Me).Select(static s => s.Record.DataKey));
        Assert.Single(_host.Log.Lines, static line => line.Contains("NO BARTER ROW : [99]", StringComparison.Ordinal));
    }
}
