using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The rampart towers the client knows, each registered on its tile while held; a destroyed or deleted record removes it.</summary>
public sealed class RampartTowerManager() : RecordManager<RampartTowerDataRecord, RampartTower>(announcesRemovals: true)
{
    public RampartTower? FindByHex(Hex hex) => GridIndexer.Find<RampartTower>(hex);

    /// <summary>The towers of the rampart, read anew each time the result is enumerated.</summary>
    public IEnumerable<RampartTower> FindAllByRampart(long rampartInstanceId) => All.Where(tower => tower.Record.RampartInstanceId == rampartInstanceId);

    protected override long KeyOf(RampartTowerDataRecord record) => record.InstanceId;

    protected override bool Removes(RampartTowerDataRecord record) => record.Destroyed || record.Deleted;

    protected override RampartTower Create(RampartTowerDataRecord record, IReporter? reporter)
    {
        var tower = new RampartTower(DataManager.Required.DataCaches.RampartTower.Find(record.DataKey), record, reporter);
        GridIndexer.Add(tower.Hex, tower);
        return tower;
    }

    protected override void OnRemoving(RampartTower value) => GridIndexer.Remove(value.Hex, value);
}
