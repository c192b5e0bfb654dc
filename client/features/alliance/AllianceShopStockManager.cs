using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance shop stock records of the client. A deleted record removes its object.</summary>
public sealed class AllianceShopStockManager() : RecordManager<AllianceShopStockDataRecord, AllianceShopStock>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceShopStockDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceShopStockDataRecord record) => record.Deleted;

    protected override AllianceShopStock Create(AllianceShopStockDataRecord record, IReporter? reporter) => new(record, reporter);
}
