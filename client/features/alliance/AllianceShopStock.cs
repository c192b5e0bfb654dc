using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance shop stock record.</summary>
public sealed class AllianceShopStock(AllianceShopStockDataRecord record, IReporter? reporter) : RecordObject<AllianceShopStock, AllianceShopStockDataRecord>(record, record.InstanceId, reporter);
