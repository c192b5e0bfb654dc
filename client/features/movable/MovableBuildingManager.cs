using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The records of one movable kind. It keeps whatever records arrive, whoever owns them; the slot lookup sees only
/// the local player's buildings, since every player's city has the same slots. When workers change, the buildings
/// they work on announce their job's end time.
/// </summary>
public abstract class MovableBuildingManager<TRecord, T>() : RecordManager<TRecord, T>(announcesRemovals: true)
    where TRecord : class, IMovableBuildingRecord
    where T : MovableBuilding<T, TRecord>
{
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.ConstructionWorkerManager is { } workers)
        {
            workers.OnUpsert -= ConstructionWorkerManager_OnUpsert;
            workers.OnUpsert += ConstructionWorkerManager_OnUpsert;
        }
    }

    /// <summary>The local player's building standing in the slot of that data key, or none. A loop: every slot asks each frame.</summary>
    public T? FindBySlot(long slotDataKey)
    {
        var me = My.UserInstanceId;
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            var record = all[i].Record;
            if (record.MovableBuildingSlotDataKey == slotDataKey && record.UserInstanceId == me)
            {
                return all[i];
            }
        }

        return null;
    }

    /// <summary>The buildings of that kind, of any player, filtered lazily from the live list.</summary>
    public IEnumerable<T> FindAllByBuildingLevelType(MovableBuildingLevelType levelType) => All.Where(value => value.Record.MovableBuildingLevelType == levelType);

    protected override long KeyOf(TRecord record) => record.InstanceId;

    protected override long OwnerOf(TRecord record) => record.UserInstanceId;

    protected override bool Removes(TRecord record) => record.Deleted;

    // A worker on a building of another kind with the same id is not this building's worker.
    private void ConstructionWorkerManager_OnUpsert(IReadOnlyList<ConstructionWorker> constructionWorkers)
    {
        foreach (var building in All)
        {
            foreach (var worker in constructionWorkers)
            {
                if (worker.Record.TargetType == building.ConstructionTargetType && worker.Record.TargetInstanceId == building.Record.InstanceId)
                {
                    building.ConstructWorker.UpdateConstructionWorkerEndTime();
                    break;
                }
            }
        }
    }
}
