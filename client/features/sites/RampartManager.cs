using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The ramparts the client knows, each registered on its four footprint tiles while held; a destroyed or deleted
/// record removes it. When towers are published, each rampart held is told its towers' holders changed.
/// </summary>
public sealed class RampartManager() : RecordManager<RampartDataRecord, Rampart>(announcesRemovals: true)
{
    private Action<IReadOnlyList<RampartTower>>? _towers;

    public Rampart? FindByHex(Hex hex) => GridIndexer.Find<Rampart>(hex);

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.RampartTowerManager is { } towers)
        {
            _towers ??= OnTowersUpserted;
            towers.OnUpsert -= _towers;
            towers.OnUpsert += _towers;
        }
    }

    protected override long KeyOf(RampartDataRecord record) => record.InstanceId;

    protected override bool Removes(RampartDataRecord record) => record.Destroyed || record.Deleted;

    protected override Rampart Create(RampartDataRecord record, IReporter? reporter)
    {
        var rampart = new Rampart(DataManager.Required.DataCaches.Rampart.Find(record.DataKey), record, reporter);
        foreach (var hex in rampart.Hices)
        {
            GridIndexer.Add(hex, rampart);
        }

        return rampart;
    }

    protected override void OnRemoving(Rampart value)
    {
        foreach (var hex in value.Hices)
        {
            GridIndexer.Remove(hex, value);
        }
    }

    private void OnTowersUpserted(IReadOnlyList<RampartTower> towers)
    {
        foreach (var group in towers.GroupBy(static tower => tower.Record.RampartInstanceId))
        {
            FindByInstanceId(group.Key)?.RampartTowerCenter.UpdateOccupyingState(group);
        }
    }
}
