using Varnis.Data;

namespace Varnis.Client;

/// <summary>The construction worker assigned to a building.</summary>
public sealed class SuperBuildingConstructionWorkerCenter(SuperBuilding owner)
{
    /// <summary>The owner's worker whose target is this building; none for a movable building or without such a worker.</summary>
    public ConstructionWorker? Active => owner.AsBuilding is { } building
        ? GameManager.Instance?.Managers.ConstructionWorkerManager.FindAllByUser(building.Record.UserInstanceId)
            .FirstOrDefault(worker => worker.Record.TargetType == ConstructionTargetType.Building && worker.Record.TargetInstanceId == building.Record.InstanceId)
        : null;
}
