using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world bosses of the client. Each stands in the tile index on its 4 by 4 footprint and marks its 10 by 10
/// domain so nothing is placed there; a deleted record removes the boss. Domains may overlap and a tile is marked
/// or not, so a removal marks the domains of the remaining bosses again, and a reset unmarks what it drops.
/// </summary>
public sealed class BossMonsterAManager() : RecordManager<BossMonsterADataRecord, BossMonsterA>(announcesRemovals: true, bonusSource: false)
{
    /// <summary>The boss standing on any tile of its footprint, or none.</summary>
    public BossMonsterA? FindByHex(Hex hex) => GridIndexer.Find<BossMonsterA>(hex);

    public override void Reset()
    {
        foreach (var boss in All)
        {
            Unmark(boss);
        }

        base.Reset();
    }

    protected override long KeyOf(BossMonsterADataRecord record) => record.InstanceId;

    protected override bool Removes(BossMonsterADataRecord record) => record.Deleted;

    protected override BossMonsterA Create(BossMonsterADataRecord record, IReporter? reporter)
    {
        var boss = new BossMonsterA(FindData(record.DataKey), record, reporter);
        foreach (var hex in boss.Hices)
        {
            GridIndexer.Add(hex, boss);
        }

        Mark(boss);
        return boss;
    }

    protected override void OnRemoving(BossMonsterA value)
    {
        foreach (var hex in value.Hices)
        {
            GridIndexer.Remove(hex, value);
        }

        Unmark(value);
        foreach (var other in All)
        {
            if (!ReferenceEquals(other, value) && DomainsOverlap(other.Hex, value.Hex))
            {
                Mark(other);
            }
        }
    }

    // Domains are 10 by 10 blocks at the same offset from their anchors.
    private static bool DomainsOverlap(Hex a, Hex b) => Math.Abs(a.X - b.X) < 10 && Math.Abs(a.Y - b.Y) < 10;

    private static void Mark(BossMonsterA boss)
    {
        foreach (var hex in boss.Hex.GetBossMonsterADomainHices())
        {
            DecorationMap.AddUntiled(hex);
        }
    }

    private static void Unmark(BossMonsterA boss)
    {
        foreach (var hex in boss.Hex.GetBossMonsterADomainHices())
        {
            DecorationMap.RemoveUntiled(hex);
        }
    }

    private BossMonsterAData? FindData(long key)
    {
        var row = DataManager.Required.DataCaches.BossMonsterA.Find(key);
        if (row is null)
        {
            Logger.WriteWarningLine("NOT EXIST : BossMonsterAData {0}", key);
        }

        return row;
    }
}
