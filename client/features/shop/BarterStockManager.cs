using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The barter stock records of the client. Nothing removes its objects.</summary>
public sealed class BarterStockManager() : RecordManager<BarterStockDataRecord, BarterStock>(announcesRemovals: false)
{
    protected override long KeyOf(BarterStockDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BarterStockDataRecord record) => record.UserInstanceId;

    protected override BarterStock Create(BarterStockDataRecord record, IReporter? reporter) => new(record, reporter);
}
