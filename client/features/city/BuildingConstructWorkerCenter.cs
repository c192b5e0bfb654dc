using Varnis.Data;

namespace Varnis.Client;

/// <summary>The construction worker that carries out a fixed building's running build or level-up.</summary>
public sealed class BuildingConstructWorkerCenter(Building owner)
{
    /// <summary>The construction workers of the building's owner.</summary>
    public IEnumerable<ConstructionWorker> MyConstructionWorkers =>
        GameManager.Required.Managers.ConstructionWorkerManager.FindAllByUser(owner.Record.UserInstanceId) ?? [];

    /// <summary>
    /// The owner's worker whose running job is on this building, or none. A worker keeps its last target after its
    /// job ends, so only a running job puts a worker on the building.
    /// </summary>
    public ConstructionWorker? Active
    {
        get
        {
            var managers = GameManager.Required.Managers;

            // A plain walk: the building's bars and menus ask every frame.
            foreach (var worker in managers.ConstructionWorkerManager.All)
            {
                var record = worker.Record;
                if (record.UserInstanceId == owner.Record.UserInstanceId && record.TargetType == ConstructionTargetType.Building
                    && record.TargetInstanceId == owner.Record.InstanceId && worker.Doing)
                {
                    return worker;
                }
            }

            return null;
        }
    }

    public bool Doing => Active is not null;

    /// <summary>Announces the end time of the building's job to the city; now when no job runs.</summary>
    public void UpdateConstructionWorkerEndTime() =>
        GameStateHelper.UpdateLobbyScheduleEndTime(Active is { } worker ? ServerTime.AsUtc(worker.Record.EndTime) : TimeHelper.UtcNow);

    /// <summary>Fills the speed-up window's parameters for the building's level-up.</summary>
    public void SetAccelerationPopupData()
    {
        var worker = Active;
        UiParameterContainer.AccelerationObjectInstanceId = owner.Record.InstanceId;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Build;
        UiParameterContainer.BuildingType = "building";
        UiParameterContainer.BuildingAccelerationType = "levelup";
        UiParameterContainer.FreeCompleteTime = TimeSpan.FromSeconds(owner.LevelCenter.FreeCompleteSeconds);
        UiParameterContainer.LobbyScheduleEndTime = worker is not null ? ServerTime.AsUtc(worker.Record.EndTime) : TimeHelper.UtcNow;
        UiParameterContainer.LobbyScheduleTotalTime = worker?.Duration ?? TimeSpan.Zero;
    }
}
