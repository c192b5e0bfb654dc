using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The stronghold records of the client. A cleared or deleted record removes its object.</summary>
public sealed class StrongholdManager() : RecordManager<StrongholdDataRecord, Stronghold>(announcesRemovals: true)
{
    /// <summary>The stronghold registered on the tile, or none.</summary>
    public Stronghold? FindByHex(Hex hex) => GridIndexer.Find<Stronghold>(hex);

    protected override long KeyOf(StrongholdDataRecord record) => record.InstanceId;

    protected override bool Removes(StrongholdDataRecord record) => record.Cleared || record.Deleted;

    protected override Stronghold Create(StrongholdDataRecord record, IReporter? reporter) => new(record, reporter);
}
