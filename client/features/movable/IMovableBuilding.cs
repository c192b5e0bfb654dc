using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A movable building as its centers see it, whatever its kind: its current record and the worker target kind that names it.</summary>
public interface IMovableBuilding
{
    IMovableBuildingRecord MovableRecord { get; }

    ConstructionTargetType ConstructionTargetType { get; }

    MovableBuildingConstructWorkerCenter ConstructWorker { get; }

    MovableBuildingUserCenter Owner { get; }
}
