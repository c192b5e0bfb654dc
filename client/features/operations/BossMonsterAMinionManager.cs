using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world boss minions of the client. Each stands in the tile index on its 2 by 2 footprint; a deleted record
/// removes it. The manager watches the minion-battle marches and tells the minion on a march's target tile when one
/// sets out for it or turns home.
/// </summary>
public sealed class BossMonsterAMinionManager() : RecordManager<BossMonsterAMinionDataRecord, BossMonsterAMinion>(announcesRemovals: true, bonusSource: false)
{
    private HeroSquadManager? _marches;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (_marches is not null)
        {
            _marches.OnUpsert -= WatchMarches;
        }

        _marches = GameManager.Required.Managers.HeroSquadManager;
        if (_marches is not null)
        {
            _marches.OnUpsert -= WatchMarches;
            _marches.OnUpsert += WatchMarches;
        }
    }

    /// <summary>The minion standing on any tile of its footprint, or none.</summary>
    public BossMonsterAMinion? FindByHex(Hex hex) => GridIndexer.Find<BossMonsterAMinion>(hex);

    /// <summary>The boss's minions, in held order.</summary>
    public IEnumerable<BossMonsterAMinion> FindAllByBossMonsterA(long bossMonsterAInstanceId) =>
        All.Where(minion => minion.Record.BossMonsterAInstanceId == bossMonsterAInstanceId);

    protected override long KeyOf(BossMonsterAMinionDataRecord record) => record.InstanceId;

    protected override bool Removes(BossMonsterAMinionDataRecord record) => record.Deleted;

    protected override BossMonsterAMinion Create(BossMonsterAMinionDataRecord record, IReporter? reporter)
    {
        var minion = new BossMonsterAMinion(FindData(record.DataKey), record, reporter);
        foreach (var hex in minion.Hices)
        {
            GridIndexer.Add(hex, minion);
        }

        return minion;
    }

    protected override void OnRemoving(BossMonsterAMinion value)
    {
        foreach (var hex in value.Hices)
        {
            GridIndexer.Remove(hex, value);
        }
    }

    private static bool OnMinion(HeroSquad march) => march.Record.HeroSquadPurpose == SchedulePlayPurposeType.BossMonsterAMinionBattle;

    private static bool AnyOnMinions(IReadOnlyList<HeroSquad> marches)
    {
        for (var i = 0; i < marches.Count; i++)
        {
            if (OnMinion(marches[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void WatchMarches(IReadOnlyList<HeroSquad> marches)
    {
        // Most publishings (each refresh of the map) carry no march on a minion: nothing is copied for them.
        if (!AnyOnMinions(marches))
        {
            return;
        }

        // The list is the manager's pending one, emptied when this returns; a handler below may publish again.
        var watched = marches.Where(OnMinion).ToList();
        foreach (var march in watched)
        {
            switch (march.Record.HeroSquadState)
            {
                case HeroSquadStateType.Moving when FindByHex(march.TargetHex) is { } minion:
                    minion.March(march);
                    break;
                case HeroSquadStateType.Returning when FindByHex(march.TargetHex) is { } minion:
                    minion.Return(march);
                    break;
            }
        }
    }

    private BossMonsterAMinionData? FindData(long key)
    {
        var row = DataManager.Required.DataCaches.BossMonsterAMinion.Find(key);
        if (row is null)
        {
            Logger.WriteWarningLine("NOT EXIST : BossMonsterAMinionData {0}", key);
        }

        return row;
    }
}
