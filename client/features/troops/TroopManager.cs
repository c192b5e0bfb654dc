using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The troop records of the client. Nothing removes its objects.</summary>
public sealed class TroopManager() : RecordManager<TroopDataRecord, Troop>(announcesRemovals: false)
{
    protected override long KeyOf(TroopDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TroopDataRecord record) => record.UserInstanceId;

    protected override Troop Create(TroopDataRecord record, IReporter? reporter) => new(record, reporter);
}
