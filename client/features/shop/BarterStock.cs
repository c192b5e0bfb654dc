using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one barter stock record, with the offer's restock row.</summary>
public sealed class BarterStock(BarterStockDataRecord record, IReporter? reporter) : RecordObject<BarterStock, BarterStockDataRecord>(record, record.InstanceId, reporter)
{
    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    public BarterRestockData? Data { get; } = DataManager.Instance?.DataCaches.BarterRestock.Find(record.DataKey);
}
