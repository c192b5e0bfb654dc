using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trade ship records of the client. Nothing removes its objects.</summary>
public sealed class TradeShipManager() : RecordManager<TradeShipDataRecord, TradeShip>(announcesRemovals: false)
{
    protected override long KeyOf(TradeShipDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TradeShipDataRecord record) => record.UserInstanceId;

    protected override TradeShip Create(TradeShipDataRecord record, IReporter? reporter) => new(record, reporter);
}
