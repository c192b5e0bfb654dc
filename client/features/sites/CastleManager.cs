using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The castle records of the client. A deleted record removes its object.</summary>
public sealed class CastleManager() : RecordManager<CastleDataRecord, Castle>(announcesRemovals: true)
{
    /// <summary>The castle registered on the tile, or none.</summary>
    public Castle? FindByHex(Hex hex) => GridIndexer.Find<Castle>(hex);

    protected override long KeyOf(CastleDataRecord record) => record.InstanceId;

    protected override long OwnerOf(CastleDataRecord record) => record.UserInstanceId;

    protected override bool Removes(CastleDataRecord record) => record.Deleted;

    protected override bool Admits(CastleDataRecord record) => !record.Deleted && record.UserInstanceId != 0;

    protected override Castle Create(CastleDataRecord record, IReporter? reporter) => new(record, reporter);
}
