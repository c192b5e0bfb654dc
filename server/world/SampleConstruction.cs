using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample city's buildings at their levels, its movable buildings in their slots, the slot groups open to it, and
/// its construction workers (the default one and a temporary expansion worker, closed until the player opens it) with
/// the jobs they carry out.
/// </summary>
internal sealed class SampleConstruction : IPlayerPart
{
    // New movable buildings get ids after the starting food field's.
    private const long FirstNewMovableInstanceId = 4711;
    private const long SlotGroupInstanceIdBase = 4900;

    private readonly object _gate;
    private readonly long _userInstanceId;
    private readonly SampleBuilding[] _buildings;
    private readonly List<SampleMovableBuilding> _movables = [];
    private readonly HashSet<long> _openSlotGroups = [];
    private long _nextMovableInstanceId = FirstNewMovableInstanceId;

    public SampleConstruction(object gate, long userInstanceId, IEnumerable<SampleBuilding> buildings, ConstructionWorkerType expansion = ConstructionWorkerType.Temporary)
    {
        _gate = gate;
        _userInstanceId = userInstanceId;
        _buildings = [.. buildings];
        Default = new(SamplePlayer.WorkerInstanceId, ConstructionWorkerType.DefaultGivenPermanent, userInstanceId);
        Expansion = new(SamplePlayer.ExpansionWorkerInstanceId, expansion, userInstanceId);
    }

    /// <summary>The worker every city has; its job is read and set under the world's lock.</summary>
    public SampleWorker Default { get; }

    /// <summary>The expansion worker (temporary unless a test asks for a permanent one); its job and open time are read and set under the world's lock.</summary>
    public SampleWorker Expansion { get; }

    public IEnumerable<SampleWorker> Workers => [Default, Expansion];

    /// <summary>The worker whose job is on that building, or null when none works on it.</summary>
    public SampleWorker? WorkerOn(ConstructionTargetType targetType, long targetInstanceId) =>
        Workers.FirstOrDefault(w => w.Job is { } job && job.IsOn(targetType, targetInstanceId));

    /// <summary>The worker that takes a new job ending at <paramref name="end"/>: the default one first; null when none can.</summary>
    public SampleWorker? FreeWorker(DateTime end) => Workers.FirstOrDefault(w => w.CanTake(end));

    public SampleWorker? FindWorker(long instanceId) => Workers.FirstOrDefault(w => w.InstanceId == instanceId);

    /// <summary>The city's movable buildings, to read and change under the world's lock.</summary>
    public IReadOnlyList<SampleMovableBuilding> Movables => _movables;

    /// <summary>The data keys of the slot groups open to the player, to read under the world's lock.</summary>
    public IReadOnlyCollection<long> OpenSlotGroups => _openSlotGroups;

    public SampleMovableBuilding? FindMovable(ConstructionTargetType targetType, long instanceId) =>
        _movables.FirstOrDefault(m => m.TargetType == targetType && m.InstanceId == instanceId);

    public SampleMovableBuilding? FindMovable(long instanceId) => _movables.FirstOrDefault(m => m.InstanceId == instanceId);

    public SampleMovableBuilding? InSlot(long slotKey) => _movables.FirstOrDefault(m => m.SlotKey == slotKey);

    /// <summary>Puts a new movable building of that kind into the slot at level 0, with the next free id.</summary>
    public SampleMovableBuilding AddMovable(long dataKey, MovableBuildingLevelType kind, long slotKey, DateTime now)
    {
        var added = new SampleMovableBuilding(_nextMovableInstanceId++, dataKey, kind, slotKey, now, _userInstanceId);
        _movables.Add(added);
        return added;
    }

    /// <summary>Puts a movable building the city starts with into its slot.</summary>
    public void Place(SampleMovableBuilding building) => _movables.Add(building);

    public void RemoveMovable(SampleMovableBuilding building) => _movables.Remove(building);

    public int CountOf(MovableBuildingLevelType kind) => _movables.Count(m => m.Kind == kind);

    /// <summary>Opens a slot group; false when it was open already.</summary>
    public bool OpenSlotGroup(long dataKey) => _openSlotGroups.Add(dataKey);

    public BuildingDataRecord[] Buildings()
    {
        lock (_gate)
        {
            return [.. _buildings.Select(Record)];
        }
    }

    public BuildingDataRecord? Building(long instanceId)
    {
        lock (_gate)
        {
            return Find(instanceId) is { } building ? Record(building) : null;
        }
    }

    /// <summary>The city's building of that id, to read and change under the world's lock; null when the city has none.</summary>
    public SampleBuilding? Find(long instanceId) => _buildings.FirstOrDefault(b => b.InstanceId == instanceId);

    public ConstructionWorkerDataRecord Worker(long instanceId)
    {
        lock (_gate)
        {
            return FindWorker(instanceId)!.Record();
        }
    }

    /// <summary>The records of the movable buildings of one kind: the resource fields, the military camps or the healing wards.</summary>
    public TRecord[] MovableRecords<TRecord>()
    {
        lock (_gate)
        {
            return [.. _movables.Select(m => m.Record()).OfType<TRecord>()];
        }
    }

    /// <summary>One record per slot group open to the player; the open group is open from the start.</summary>
    public MovableBuildingSlotGroupDataRecord[] SlotGroupRecords()
    {
        lock (_gate)
        {
            return [.. _openSlotGroups.Select(SlotGroupRecord)];
        }
    }

    public MovableBuildingSlotGroupDataRecord SlotGroupRecord(long dataKey) =>
        new() { InstanceId = SlotGroupInstanceIdBase + dataKey, Key = dataKey, UserInstanceId = _userInstanceId };

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.BuildingDataRecord = Buildings();
        reply.ConstructionWorkerDataRecords = [Worker(SamplePlayer.WorkerInstanceId), Worker(SamplePlayer.ExpansionWorkerInstanceId)];
        reply.MovableBuildingSlotGroupDataRecords = SlotGroupRecords();
        reply.MovableHealingWardDataRecords = MovableRecords<MovableHealingWardDataRecord>();
        reply.MovableMilitaryCampDataRecords = MovableRecords<MovableMilitaryCampDataRecord>();
        reply.MovableResourceDataRecords = MovableRecords<MovableResourceDataRecord>();
    }

    /// <summary>The highest level among the city's own buildings of that kind; 0 when it has none.</summary>
    public int LevelOf(BuildingLevelType type) => _buildings.Where(b => b.Type == type).Select(b => b.Level).DefaultIfEmpty(0).Max();

    public void RaiseBuilding(long instanceId) => Find(instanceId)!.Level++;

    private BuildingDataRecord Record(SampleBuilding building) => new()
    {
        BuildingLevelType = building.Type,
        InstanceId = building.InstanceId,
        Level = building.Level,
        Locked = building.Locked,
        UserInstanceId = _userInstanceId,
    };
}
