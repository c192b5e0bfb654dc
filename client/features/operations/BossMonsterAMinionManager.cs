using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The boss monster a minion records of the client. A deleted record removes its object.</summary>
public sealed class BossMonsterAMinionManager() : RecordManager<BossMonsterAMinionDataRecord, BossMonsterAMinion>(announcesRemovals: true)
{
    /// <summary>The object registered on the tile, or none.</summary>
    public BossMonsterAMinion? FindByHex(Hex hex) => GridIndexer.Find<BossMonsterAMinion>(hex);

    protected override long KeyOf(BossMonsterAMinionDataRecord record) => record.InstanceId;

    protected override bool Removes(BossMonsterAMinionDataRecord record) => record.Deleted;

    protected override BossMonsterAMinion Create(BossMonsterAMinionDataRecord record, IReporter? reporter) => new(record, reporter);
}
