using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The sample city's buildings at their levels and its one construction worker with the level-up it carries out.</summary>
internal sealed class SampleConstruction
{
    private readonly object _gate;
    private readonly SampleBuilding[] _buildings;

    public SampleConstruction(object gate, IEnumerable<SampleBuilding> buildings)
    {
        _gate = gate;
        _buildings = [.. buildings];
    }

    /// <summary>The level-up the worker carries out, or null while it is idle; read and set under the world's lock.</summary>
    public BuildingJob? Job { get; set; }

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

    public ConstructionWorkerDataRecord Worker()
    {
        lock (_gate)
        {
            return new ConstructionWorkerDataRecord
            {
                ActionType = Job?.Action ?? ConstructionActionType.None,
                EndTime = Job?.EndTime ?? default,
                InstanceId = SamplePlayer.WorkerInstanceId,
                StartTime = Job?.StartTime ?? default,
                TargetInstanceId = Job?.BuildingInstanceId ?? 0,
                TargetType = Job is null ? ConstructionTargetType.None : ConstructionTargetType.Building,
                Type = ConstructionWorkerType.DefaultGivenPermanent,
                UserInstanceId = SamplePlayer.UserInstanceId,
            };
        }
    }

    /// <summary>The highest level among the city's own buildings of that kind; 0 when it has none.</summary>
    public int LevelOf(BuildingLevelType type) => _buildings.Where(b => b.Type == type).Select(b => b.Level).DefaultIfEmpty(0).Max();

    public void RaiseBuilding(long instanceId) => Find(instanceId)!.Level++;

    private static BuildingDataRecord Record(SampleBuilding building) => new()
    {
        BuildingLevelType = building.Type,
        InstanceId = building.InstanceId,
        Level = building.Level,
        Locked = building.Locked,
        UserInstanceId = SamplePlayer.UserInstanceId,
    };
}
