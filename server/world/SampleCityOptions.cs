using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// How a test wants the sample city other than it starts: kinds at other levels than their starting ones, buildings the server keeps
/// locked beside the starting ones, and starting quantities of points (gold, resources) by data key.
/// </summary>
public sealed class SampleCityOptions
{
    public Dictionary<BuildingLevelType, int> Levels { get; } = [];

    public List<(long InstanceId, BuildingLevelType Type, int Level)> LockedBuildings { get; } = [];

    public Dictionary<long, long> Points { get; } = [];

    internal IEnumerable<SampleBuilding> Buildings(IEnumerable<(long InstanceId, BuildingLevelType Type, int Level)> starting) =>
        starting.Select(b => new SampleBuilding(b.InstanceId, b.Type, Levels.GetValueOrDefault(b.Type, b.Level), locked: false))
            .Concat(LockedBuildings.Select(b => new SampleBuilding(b.InstanceId, b.Type, b.Level, locked: true)));
}
