using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The boss monster a records of the client. A deleted record removes its object.</summary>
public sealed class BossMonsterAManager() : RecordManager<BossMonsterADataRecord, BossMonsterA>(announcesRemovals: true)
{
    /// <summary>The object registered on the tile, or none.</summary>
    public BossMonsterA? FindByHex(Hex hex) => GridIndexer.Find<BossMonsterA>(hex);

    protected override long KeyOf(BossMonsterADataRecord record) => record.InstanceId;

    protected override bool Removes(BossMonsterADataRecord record) => record.Deleted;

    protected override BossMonsterA Create(BossMonsterADataRecord record, IReporter? reporter) => new(record, reporter);
}
