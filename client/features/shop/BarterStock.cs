using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one barter stock record, with the offer's restock row.</summary>
public sealed class BarterStock(BarterStockDataRecord record, IReporter? reporter) : RecordObject<BarterStock, BarterStockDataRecord>(record, record.InstanceId, reporter)
{
    public BarterRestockData? Data { get; } = DataManager.Required.DataCaches.BarterRestock.Find(record.DataKey);
}
