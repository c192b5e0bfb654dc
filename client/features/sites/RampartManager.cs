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
        // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its
        // links to other records then read as none.
        if (GameManager.Instance?.Managers.RampartTowerManager is { } towers)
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
        // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
        // none, a test client starts them with its session): a table row then reads as none.
        var rampart = new Rampart(DataManager.Instance?.DataCaches.Rampart.Find(record.DataKey), record, reporter);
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
