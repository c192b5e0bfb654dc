using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// How a test wants the sample city other than it starts: kinds at other levels than the sample's, buildings the
/// server keeps locked (each in place of the sample's building of its kind), and starting quantities of points (gold,
/// resources) by data key, the kind of its expansion worker and the workers beside it, the movable buildings in its slots,
/// the jobs running on its buildings and movable buildings, in its academy, barracks, trap tower, hospital and forge from
/// the start, and a deposit in its vault.
/// </summary>
public sealed class SampleCityOptions
{
    /// <summary>The expansion worker's kind: temporary, as the sample's, or permanent.</summary>
    public ConstructionWorkerType ExpansionWorker { get; set; } = ConstructionWorkerType.Temporary;

    /// <summary>
    /// Permanent workers the city has beside its default and expansion workers, each taking a job of its own: a city
    /// where that many more level-ups run side by side.
    /// </summary>
    public int ExtraWorkers { get; set; }

    public Dictionary<BuildingLevelType, int> Levels { get; } = [];

    public List<(long InstanceId, BuildingLevelType Type, int Level)> LockedBuildings { get; } = [];

    public Dictionary<long, long> Points { get; } = [];

    /// <summary>The movable buildings the city starts with (data key, kind, slot, level) in place of the sample's food field; the sample's when empty.</summary>
    public List<(long DataKey, MovableBuildingLevelType Kind, long SlotKey, int Level)> Movables { get; } = [];

    /// <summary>
    /// Jobs on the movable buildings of <see cref="Movables"/> (by slot) that run from the server's start for as long as
    /// given, each on a worker of its own: a build of a building at level 0, a level-up, or a tear-down.
    /// </summary>
    public List<(long SlotKey, ConstructionActionType Action, TimeSpan Length)> MovableJobs { get; } = [];

    /// <summary>
    /// Level-ups of the city's buildings (by kind) that run from the server's start for as long as given, each on a
    /// worker of its own.
    /// </summary>
    public List<(BuildingLevelType Type, TimeSpan Length)> LevelUps { get; } = [];

    /// <summary>A research (the skill's table key) the academy runs from the server's start for as long as given; none when null.</summary>
    public (long SkillKey, TimeSpan Length)? Research { get; set; }

    /// <summary>
    /// Barracks (by kind) that train a hundred of their kind's first tier from the server's start for as long as given,
    /// in place of the sample's job there.
    /// </summary>
    public List<(BuildingLevelType Barracks, TimeSpan Length)> Trainings { get; } = [];

    /// <summary>A set-up of ten of the first trap kind that the trap tower runs from the server's start for as long as given; none when null.</summary>
    public TimeSpan? TrapSetUp { get; set; }

    /// <summary>A treatment of the wounded footmen that the hospital runs from the server's start for as long as given; none when null.</summary>
    public TimeSpan? Treatment { get; set; }

    /// <summary>How long the forge's craft runs on after the server's start; the sample's few minutes when null.</summary>
    public TimeSpan? CraftLeft { get; set; }

    /// <summary>
    /// A deposit (the product's table key, the gold) that runs in the vault from before the server's start for the
    /// product's days and ends <c>Left</c> after the start; none when null.
    /// </summary>
    public (long DataKey, long Gold, TimeSpan Left)? VaultDeposit { get; set; }

    // A city holds one building of a kind, so a test's locked building stands instead of the sample's of its kind.
    internal IEnumerable<SampleBuilding> Buildings(
        IEnumerable<(long InstanceId, BuildingLevelType Type, int Level)> starting,
        IEnumerable<(long InstanceId, BuildingLevelType Type, int Level)> startingLocked)
    {
        var replaced = LockedBuildings.Select(static b => b.Type).ToHashSet();
        return starting.Where(b => !replaced.Contains(b.Type))
            .Select(b => new SampleBuilding(b.InstanceId, b.Type, Levels.GetValueOrDefault(b.Type, b.Level), locked: false))
            .Concat(startingLocked.Where(b => !replaced.Contains(b.Type)).Select(b => new SampleBuilding(b.InstanceId, b.Type, Levels.GetValueOrDefault(b.Type, b.Level), locked: true)))
            .Concat(LockedBuildings.Select(b => new SampleBuilding(b.InstanceId, b.Type, b.Level, locked: true)));
    }
}
