using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The city buildings: matched by id, else by player and building kind, so that a player never has two buildings
/// of one kind. Nothing removes them. When workers change, the buildings they work on announce their job's end time.
/// </summary>
public sealed class BuildingManager() : RecordManager<BuildingDataRecord, Building>(announcesRemovals: false)
{
    private readonly Dictionary<(long User, BuildingLevelType Kind), Building> _byUserAndKind = [];

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.ConstructionWorkerManager is { } workers)
        {
            workers.OnUpsert -= OnWorkersUpserted;
            workers.OnUpsert += OnWorkersUpserted;
        }
    }

    public override void Reset()
    {
        base.Reset();
        _byUserAndKind.Clear();
    }

    /// <summary>The player's building of that kind (0 for the local player), none when the client holds none.</summary>
    public Building? FindByUserAndType(long userInstanceId, BuildingLevelType type) =>
        _byUserAndKind.GetValueOrDefault((userInstanceId == 0 ? My.UserInstanceId : userInstanceId, type));

    /// <summary>The building whose record has that id now (a building whose id changed is found by its new id only).</summary>
    public override Building? FindByInstanceId(long iid)
    {
        foreach (var building in All)
        {
            if (building.Record.InstanceId == iid)
            {
                return building;
            }
        }

        return null;
    }

    /// <summary>The first building whose kind row has that key, of any player.</summary>
    public Building? FindByDataKey(long key) => All.FirstOrDefault(building => building.Data?.Key == key);

    /// <summary>The player's building of that kind at that level or above, or none: requirements count only the player's own buildings.</summary>
    public Building? FindByTypeAndOverLevel(long userInstanceId, BuildingLevelType requireType, int requireLevel) =>
        FindByUserAndType(userInstanceId, requireType) is { } building && building.Record.Level >= requireLevel ? building : null;

    protected override long KeyOf(BuildingDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BuildingDataRecord record) => record.UserInstanceId;

    protected override Building Create(BuildingDataRecord record, IReporter? reporter)
    {
        var building = new Building(record, reporter);
        _byUserAndKind[(record.UserInstanceId, record.BuildingLevelType)] = building;
        return building;
    }

    // A record with a new id for a known (player, kind) replaces that building's record.
    protected override Building? FindHeld(BuildingDataRecord record) =>
        FindByInstanceId(record.InstanceId) ?? _byUserAndKind.GetValueOrDefault((record.UserInstanceId, record.BuildingLevelType));

    private void OnWorkersUpserted(IReadOnlyList<ConstructionWorker> workers)
    {
        foreach (var building in All)
        {
            if (workers.Any(worker => worker.Record.TargetInstanceId == building.Record.InstanceId))
            {
                building.ConstructWorkerCenter.UpdateConstructionWorkerEndTime();
            }
        }
    }
}
