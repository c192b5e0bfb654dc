using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The link between a movable building and the construction worker that builds, levels up or tears it down; every
/// timer and running state of the other centers is read through it.
/// </summary>
public class MovableBuildingConstructWorkerCenter(IMovableBuilding owner)
{
    /// <summary>The construction workers of the building's owner.</summary>
    public IEnumerable<ConstructionWorker> MyConstructionWorkers =>
        GameManager.Required.Managers.ConstructionWorkerManager.FindAllByUser(owner.MovableRecord.UserInstanceId) ?? [];

    /// <summary>
    /// The owner's worker whose running job is on this building (same id and same target kind), or none. A worker
    /// keeps its last target after its job ends, so only a running job puts it on the building. A loop: menus and
    /// bars read it every frame.
    /// </summary>
    public ConstructionWorker? Active
    {
        get
        {
            var workers = GameManager.Required.Managers.ConstructionWorkerManager.All;
            var record = owner.MovableRecord;
            for (var i = 0; i < workers.Count; i++)
            {
                var worker = workers[i];
                if (worker.Record.UserInstanceId == record.UserInstanceId && worker.Record.TargetType == owner.ConstructionTargetType
                    && worker.Record.TargetInstanceId == record.InstanceId && worker.Doing)
                {
                    return worker;
                }
            }

            return null;
        }
    }

    public bool Doing => Active is not null;

    public bool Build => Is(ConstructionActionType.Build);

    public bool LevelUp => Is(ConstructionActionType.LevelUp);

    public bool Teardown => Is(ConstructionActionType.TearDown);

    /// <summary>Announces the end time of the building's job to the city; now when no job runs.</summary>
    public void UpdateConstructionWorkerEndTime() =>
        GameStateHelper.UpdateLobbyScheduleEndTime(Active is { } worker ? ServerTime.AsUtc(worker.Record.EndTime) : TimeHelper.UtcNow);

    private bool Is(ConstructionActionType action) => Active is { } worker && worker.Record.ActionType == action;
}
