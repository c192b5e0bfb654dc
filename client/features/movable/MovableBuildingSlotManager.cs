using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The slots of the player's city, one per slot row. The server sends no slot records: whenever the movable
/// building managers publish, the local player's buildings are turned into slot records and merged, and the slots
/// that gained or lost a building are announced at the next publishing.
/// </summary>
public sealed class MovableBuildingSlotManager : IRecordManager
{
    private readonly List<MovableBuildingSlot> values = [];
    private readonly List<MovableBuildingSlot> dirties = [];
    private readonly List<MovableBuildingSlot> builts = [];
    private readonly List<MovableBuildingSlot> tearDowns = [];

    public event Action<IReadOnlyList<MovableBuildingSlot>>? OnUpsert;

    public event Action<IReadOnlyList<MovableBuildingSlot>>? OnBuilt;

    public event Action<IReadOnlyList<MovableBuildingSlot>>? OnTearDown;

    private IReporter? _reporter;

    public Logging Logger { get; private set; } = new(nameof(MovableBuildingSlotManager), (IReporter?)null);

    public IReadOnlyList<MovableBuildingSlot> All => values;

    public void Initialize(IReporter? reporter)
    {
        _reporter = reporter;
        Logger = new Logging(nameof(MovableBuildingSlotManager), reporter);
        if (GameManager.Required.Managers is { } managers)
        {
            managers.MovableHealingWardManager.OnUpsert += BuildingsUpserted;
            managers.MovableMilitaryCampManager.OnUpsert += BuildingsUpserted;
            managers.MovableResourceManager.OnUpsert += BuildingsUpserted;
        }
    }

    /// <summary>Makes one empty slot per slot row, in the table's order.</summary>
    public void Build()
    {
        var rows = DataManager.Required.DataCaches.MovableBuildingSlot.Values;

        foreach (var row in rows)
        {
            var slot = new MovableBuildingSlot(row, new MovableBuildingSlotDataRecord { SlotDataKey = row.Key }, _reporter);
            slot.BuildCenter.OnBuilt += builts.Add;
            slot.TearDownCenter.OnTearDown += tearDowns.Add;
            values.Add(slot);
        }
    }

    public void Reset()
    {
        values.Clear();
        dirties.Clear();
        builts.Clear();
        tearDowns.Clear();
        OnUpsert = null;
        OnBuilt = null;
        OnTearDown = null;
    }

    public MovableBuildingSlot? FindByKey(long dataKey)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i].SlotData.Key == dataKey)
            {
                return values[i];
            }
        }

        return null;
    }

    /// <summary>Merges slot records; a record naming no slot is dropped, and each slot is marked once.</summary>
    public void Upsert(IReadOnlyList<MovableBuildingSlotDataRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        if (records.Count == 0)
        {
            return;
        }

        foreach (var record in records)
        {
            if (Upsert(record) is { } slot && !dirties.Contains(slot))
            {
                dirties.Add(slot);
            }
        }

        DataRecordDumper.Dump(Logger, records);
    }

    public MovableBuildingSlot? Upsert(MovableBuildingSlotDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (FindByKey(record.SlotDataKey) is not { } slot)
        {
            return null;
        }

        slot.Record = record;
        return slot;
    }

    public void Shout()
    {
        if (dirties.Count > 0)
        {
            foreach (var slot in dirties)
            {
                slot.Shout();
            }

            Announce(OnUpsert, dirties);
        }

        if (builts.Count > 0)
        {
            Announce(OnBuilt, builts);
        }

        if (tearDowns.Count > 0)
        {
            Announce(OnTearDown, tearDowns);
        }
    }

    private static void Announce(Action<IReadOnlyList<MovableBuildingSlot>>? handlers, List<MovableBuildingSlot> slots)
    {
        var published = slots.ToArray();
        slots.Clear();
        handlers?.Invoke(published);
    }

    // A deleted building empties its slot only while the slot still holds that building: a late deletion of an
    // earlier occupant must not clear the slot a newer building stands in.
    private void BuildingsUpserted<T>(IReadOnlyList<T> buildings)
        where T : IMovableBuilding
    {
        var kept = new List<IMovableBuilding>(buildings.Count);
        foreach (var building in buildings)
        {
            var record = building.MovableRecord;
            if (!record.Deleted || FindByKey(record.MovableBuildingSlotDataKey)?.Record.InstanceId == record.InstanceId)
            {
                kept.Add(building);
            }
        }

        Upsert(MovableBuildingHelper.GenerateMovableBuildingSlotDataRecord(kept));
    }
}
