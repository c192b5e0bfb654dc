using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One stock line of the alliance shop: the units left for the whole alliance of one goods, and what the alliance
/// would hold at each higher level. Its table row is found once, when the line is made.
/// </summary>
public sealed class AllianceShopStock : RecordObject<AllianceShopStock, AllianceShopStockDataRecord>
{
    public AllianceShopStock(AllianceShopStockDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = DataManager.Required.DataCaches.AllianceShopStock.Rows.FirstOrDefault(row => row.GoodsDataKey == record.GoodsDataKey);
        AllianceCenter = new AllianceShopStockAllianceCenter(this);
        OnRecordChanged += static stock => stock.OnChangedDataRecord?.Invoke(stock);
    }

    public event Action<AllianceShopStock>? OnChangedDataRecord;

    public AllianceShopStockData? Data { get; }

    public AllianceShopStockAllianceCenter AllianceCenter { get; }

    /// <summary>The line is of the local player's alliance.</summary>
    public bool InCurrentAlliance => My.User is { } me && Record.AllianceInstanceId == me.AllianceCenter.AllianceInstanceId;

    public NextLevelStock[] NextLevelStocks => Record.NextLevelStocks;
}
