using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable resource records of the client. A deleted record removes its object.</summary>
public sealed class MovableResourceManager() : RecordManager<MovableResourceDataRecord, MovableResource>(announcesRemovals: true)
{
    /// <summary>The per-minute step the root object runs: every field is announced, so that ready ones show their produce.</summary>
    public void OnLongTick() => GameStateHelper.BeginMovableResource(All);

    /// <summary>The field standing in the slot of that data key, or none.</summary>
    public MovableResource? FindBySlot(long slotDataKey)
    {
        // A loop, not a query: every slot of the city asks for its field each frame.
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Record.MovableBuildingSlotDataKey == slotDataKey)
            {
                return all[i];
            }
        }

        return null;
    }

    protected override long KeyOf(MovableResourceDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableResourceDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MovableResourceDataRecord record) => record.Deleted;

    protected override MovableResource Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);
}
