using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one barter stock record.</summary>
public sealed class BarterStock(BarterStockDataRecord record, IReporter? reporter) : RecordObject<BarterStock, BarterStockDataRecord>(record, record.InstanceId, reporter);
