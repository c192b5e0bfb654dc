using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The sample city's buildings at their levels and its one construction worker with the level-up it carries out.</summary>
internal sealed class SampleConstruction
{
    private readonly object _gate;
    private readonly (long InstanceId, BuildingLevelType Type)[] _buildings;
    private readonly Dictionary<long, int> _levels;

    public SampleConstruction(object gate, (long InstanceId, BuildingLevelType Type)[] buildings)
    {
        _gate = gate;
        _buildings = buildings;
        _levels = buildings.ToDictionary(b => b.InstanceId, _ => 1);
    }

    /// <summary>The level-up the worker carries out, or null while it is idle; read and set under the world's lock.</summary>
    public BuildingJob? Job { get; set; }

    public BuildingDataRecord[] Buildings()
    {
        lock (_gate)
        {
            return [.. _buildings.Select(b => Building(b.InstanceId)!)];
        }
    }

    public BuildingDataRecord? Building(long instanceId)
    {
        lock (_gate)
        {
            return _levels.TryGetValue(instanceId, out var level)
                ? new BuildingDataRecord { BuildingLevelType = _buildings.First(b => b.InstanceId == instanceId).Type, InstanceId = instanceId, Level = level, UserInstanceId = SamplePlayer.UserInstanceId }
                : null;
        }
    }

    public ConstructionWorkerDataRecord Worker()
    {
        lock (_gate)
        {
            return new ConstructionWorkerDataRecord
            {
                ActionType = Job is null ? ConstructionActionType.None : ConstructionActionType.LevelUp,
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

    public int LevelOf(BuildingLevelType type) => _levels[_buildings.First(b => b.Type == type).InstanceId];

    public void RaiseBuilding(long instanceId) => _levels[instanceId]++;
}
