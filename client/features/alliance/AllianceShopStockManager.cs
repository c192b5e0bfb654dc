using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance shop stock records of the client. A deleted record removes its line, which is still announced once
/// among the changed ones; a deleted record of a line never held makes nothing.
/// </summary>
public sealed class AllianceShopStockManager() : RecordManager<AllianceShopStockDataRecord, AllianceShopStock>(announcesRemovals: false)
{
    /// <summary>The stock of that alliance; nothing when no alliance is named.</summary>
    public IEnumerable<AllianceShopStock> FindAllByAllianceInstanceId(long? allianceInstanceId = null) =>
        allianceInstanceId is { } id ? All.Where(stock => stock.Record.AllianceInstanceId == id) : [];

    protected override long KeyOf(AllianceShopStockDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceShopStockDataRecord record) => record.Deleted;

    protected override AllianceShopStock Create(AllianceShopStockDataRecord record, IReporter? reporter) => new(record, reporter);
}
