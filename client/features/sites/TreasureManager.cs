using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The treasure records of the client. A cleared or deleted record removes its object.</summary>
public sealed class TreasureManager() : RecordManager<TreasureDataRecord, Treasure>(announcesRemovals: true)
{
    /// <summary>The treasure registered on the tile, or none.</summary>
    public Treasure? FindByHex(Hex hex) => GridIndexer.Find<Treasure>(hex);

    protected override long KeyOf(TreasureDataRecord record) => record.InstanceId;

    protected override bool Removes(TreasureDataRecord record) => record.Cleared || record.Deleted;

    protected override Treasure Create(TreasureDataRecord record, IReporter? reporter) => new(record, reporter);
}
