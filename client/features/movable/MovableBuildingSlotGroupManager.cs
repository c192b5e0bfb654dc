using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The slot groups players own. Nothing removes its objects.</summary>
public sealed class MovableBuildingSlotGroupManager() : RecordManager<MovableBuildingSlotGroupDataRecord, MovableBuildingSlotGroup>(announcesRemovals: false)
{
    /// <summary>The local player's owned group of that type, or none: another player's open group opens no slot here.</summary>
    public MovableBuildingSlotGroup? FindBySlotGroupType(SlotGroupType slotGroupType)
    {
        var me = My.UserInstanceId;
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Record.UserInstanceId == me && all[i].Data?.SlotGroupType == slotGroupType)
            {
                return all[i];
            }
        }

        return null;
    }

    protected override long KeyOf(MovableBuildingSlotGroupDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableBuildingSlotGroupDataRecord record) => record.UserInstanceId;

    protected override MovableBuildingSlotGroup Create(MovableBuildingSlotGroupDataRecord record, IReporter? reporter) => new(record, reporter);
}
