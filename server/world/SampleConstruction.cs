using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample city's buildings at their levels, its movable buildings in their slots, the slot groups open to it, and
/// its construction workers (the default one, a temporary expansion worker closed until the player opens it, and the
/// permanent ones a test adds) with the jobs they carry out.
/// </summary>
internal sealed class SampleConstruction : IPlayerPart
{
    // New movable buildings get ids after the starting food field's.
    private const long FirstNewMovableInstanceId = 4711;
    private const long SlotGroupInstanceIdBase = 4900;
    private const long FoodFieldDataKey = 201;
    private const long FoodFieldSlotKey = 1001;
    private const long OpenSlotGroupKey = 1;

    // The buildings that the sample city has unlocked, at level 1 (the hall of alliance at 0: its plot is still empty);
    // the four barracks at level 2, so that two tiers train.
    private static readonly (long InstanceId, BuildingLevelType Type, int Level)[] StartingBuildings =
    [
        (4001, BuildingLevelType.Hall, 1),
        (4002, BuildingLevelType.CityWall, 1),
        (4003, BuildingLevelType.Academy, 1),
        (4004, BuildingLevelType.Hospital, 1),
        (SamplePlayer.InfantryBarracksBuildingId, BuildingLevelType.InfantryBarracks, 2),
        (4006, BuildingLevelType.Warehouse, 1),
        (4007, BuildingLevelType.HallOfHeroes, 1),
        (4008, BuildingLevelType.GuardianTemple, 1),
        (4009, BuildingLevelType.AuctionHouse, 1),
        (4010, BuildingLevelType.ArcherBarracks, 2),
        (4011, BuildingLevelType.CavalryBarracks, 2),
        (4012, BuildingLevelType.ArtilleryBarracks, 2),
        (4013, BuildingLevelType.Trap, 1),
        (4014, BuildingLevelType.TradeShip, 1),
        (4015, BuildingLevelType.Blacksmith, 2),
        (4016, BuildingLevelType.Bank, 1),
        (4017, BuildingLevelType.Pub, 1),
        (4018, BuildingLevelType.WatchTower, 1),
        (4019, BuildingLevelType.HallOfAlliance, 0),
    ];

    // The buildings the server keeps locked: the training ground's lock can be lifted at once (its level's requirement,
    // the hall at level 1, is met), the others wait for the hall at level 2.
    private static readonly (long InstanceId, BuildingLevelType Type, int Level)[] StartingLockedBuildings =
    [
        (4020, BuildingLevelType.TrainingGround, 1),
        (4021, BuildingLevelType.HallOfWar, 2),
        (4022, BuildingLevelType.HallOfGlory, 2),
        (4023, BuildingLevelType.GamblingDen, 2),
    ];

    private readonly long _userInstanceId;
    private readonly SampleBuilding[] _buildings;
    private readonly SampleWorker[] _extraWorkers;
    private readonly List<(long SlotKey, ConstructionActionType Action, TimeSpan Length)> _startingJobs;
    private readonly List<(BuildingLevelType Type, TimeSpan Length)> _startingLevelUps;
    private readonly List<SampleMovableBuilding> _movables = [];
    private readonly HashSet<long> _openSlotGroups = [];
    private long _nextMovableInstanceId = FirstNewMovableInstanceId;

    private SampleConstruction(long userInstanceId, IEnumerable<SampleBuilding> buildings, SampleCityOptions city)
    {
        _userInstanceId = userInstanceId;
        _buildings = [.. buildings];
        Default = new(SamplePlayer.WorkerInstanceId, ConstructionWorkerType.DefaultGivenPermanent, userInstanceId);
        Expansion = new(SamplePlayer.ExpansionWorkerInstanceId, city.ExpansionWorker, userInstanceId);
        _extraWorkers = [.. Enumerable.Range(1, city.ExtraWorkers).Select(i => new SampleWorker(SamplePlayer.ExpansionWorkerInstanceId + i, ConstructionWorkerType.Permanent, userInstanceId))];
        _startingJobs = [.. city.MovableJobs];
        _startingLevelUps = [.. city.LevelUps];
    }

    /// <summary>
    /// The sample city as the options have it: the sample's buildings and the options' locked ones, the options'
    /// movable buildings (a food field of level 1 when they name none), and the open slot group.
    /// </summary>
    public static SampleConstruction Starting(long userInstanceId, SampleCityOptions city)
    {
        var construction = new SampleConstruction(userInstanceId, city.Buildings(StartingBuildings, StartingLockedBuildings), city);
        if (city.Movables.Count == 0)
        {
            construction.Place(new SampleMovableBuilding(SamplePlayer.FoodFieldInstanceId, FoodFieldDataKey, MovableBuildingLevelType.FoodResource, FoodFieldSlotKey, SamplePlayer.Created, userInstanceId) { Level = 1 });
        }

        foreach (var (dataKey, kind, slotKey, level) in city.Movables)
        {
            construction.AddMovable(dataKey, kind, slotKey, SamplePlayer.Created).Level = level;
        }

        construction.OpenSlotGroup(OpenSlotGroupKey);
        return construction;
    }

    /// <summary>The worker every city has; its job is read and set under the world's lock.</summary>
    public SampleWorker Default { get; }

    /// <summary>The expansion worker (temporary unless a test asks for a permanent one); its job and open time are read and set under the world's lock.</summary>
    public SampleWorker Expansion { get; }

    public IEnumerable<SampleWorker> Workers => [Default, Expansion, .. _extraWorkers];

    /// <summary>Starts the jobs the options name on the buildings and movable buildings, from <paramref name="now"/>; the server's start does.</summary>
    public void StartJobsAt(DateTime now)
    {
        foreach (var (slotKey, action, length) in _startingJobs)
        {
            var building = InSlot(slotKey) ?? throw new InvalidOperationException($"No movable building stands in slot {slotKey} for its starting job.");
            var worker = FreeWorker(now + length) ?? throw new InvalidOperationException($"No worker is free for the starting job in slot {slotKey}.");
            worker.Job = new BuildingJob(building.TargetType, building.InstanceId, action, now, now + length, [], []);
        }

        foreach (var (type, length) in _startingLevelUps)
        {
            var building = _buildings.FirstOrDefault(b => b.Type == type && !b.Locked) ?? throw new InvalidOperationException($"No unlocked {type} stands in the city for its starting level-up.");
            var worker = FreeWorker(now + length) ?? throw new InvalidOperationException($"No worker is free for the starting level-up of the {type}.");
            worker.Job = new BuildingJob(ConstructionTargetType.Building, building.InstanceId, ConstructionActionType.LevelUp, now, now + length, [], []);
        }
    }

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

    /// <summary>The player's movable buildings of the kind that stand built: level 1 or more.</summary>
    public int BuiltCountOf(MovableBuildingLevelType kind) => _movables.Count(m => m.Kind == kind && m.Level >= 1);

    /// <summary>Opens a slot group; false when it was open already.</summary>
    public bool OpenSlotGroup(long dataKey) => _openSlotGroups.Add(dataKey);

    public BuildingDataRecord[] Buildings() => [.. _buildings.Select(Record)];

    public BuildingDataRecord? Building(long instanceId) => Find(instanceId) is { } building ? Record(building) : null;

    /// <summary>The city's building of that id, to read and change under the world's lock; null when the city has none.</summary>
    public SampleBuilding? Find(long instanceId) => _buildings.FirstOrDefault(b => b.InstanceId == instanceId);

    public ConstructionWorkerDataRecord Worker(long instanceId) => FindWorker(instanceId)!.Record();

    /// <summary>The records of the movable buildings of one kind: the resource fields, the military camps or the healing wards.</summary>
    public TRecord[] MovableRecords<TRecord>() => [.. _movables.Select(m => m.Record()).OfType<TRecord>()];

    /// <summary>One record per slot group open to the player; the open group is open from the start.</summary>
    public MovableBuildingSlotGroupDataRecord[] SlotGroupRecords() => [.. _openSlotGroups.Select(SlotGroupRecord)];

    public MovableBuildingSlotGroupDataRecord SlotGroupRecord(long dataKey) =>
        new() { InstanceId = SlotGroupInstanceIdBase + dataKey, Key = dataKey, UserInstanceId = _userInstanceId };

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.BuildingDataRecord = Buildings();
        reply.ConstructionWorkerDataRecords = [.. Workers.Select(static w => w.Record())];
        reply.MovableBuildingSlotGroupDataRecords = SlotGroupRecords();
        reply.MovableHealingWardDataRecords = MovableRecords<MovableHealingWardDataRecord>();
        reply.MovableMilitaryCampDataRecords = MovableRecords<MovableMilitaryCampDataRecord>();
        reply.MovableResourceDataRecords = MovableRecords<MovableResourceDataRecord>();
    }

    /// <summary>The level of the city's first building of that kind; 0 when it has none.</summary>
    public int FirstLevelOf(BuildingLevelType type)
    {
        foreach (var building in _buildings)
        {
            if (building.Type == type)
            {
                return building.Level;
            }
        }

        return 0;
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
