using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A movable building as its centers and windows see it, whatever its kind: its current record, the worker target
/// kind that names it, its row and names, and the centers every kind has.
/// </summary>
public interface IMovableBuilding
{
    IMovableBuildingRecord MovableRecord { get; }

    ConstructionTargetType ConstructionTargetType { get; }

    MovableBuildingConstructWorkerCenter ConstructWorker { get; }

    MovableBuildingUserCenter Owner { get; }

    MovableBuildingData? Data { get; }

    string Name { get; }

    string DisplayNameWithLevel { get; }

    MovableBuildingBuildCenter BuildCenter { get; }

    MovableBuildingLevelUpCenter LevelUpCenter { get; }

    MovableBuildingTearDownCenter TearDownCenter { get; }

    /// <summary>The building as the city's jobs and commands take it.</summary>
    SuperBuilding AsSuperBuilding { get; }
}
