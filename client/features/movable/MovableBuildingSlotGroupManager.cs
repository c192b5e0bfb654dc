using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The slot groups open to players. Nothing removes its objects: once open, a group stays open.</summary>
public sealed class MovableBuildingSlotGroupManager() : RecordManager<MovableBuildingSlotGroupDataRecord, MovableBuildingSlotGroup>(announcesRemovals: false)
{
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);

        // The hub keeps one handler whatever the number of resets.
        GameStateHelper.OnSubSceneChanged -= OnSubSceneChanged;
        GameStateHelper.OnSubSceneChanged += OnSubSceneChanged;
    }

    /// <summary>The first group whose record names that row, or none.</summary>
    public MovableBuildingSlotGroup? FindByDataKey(long dataKey)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Record.Key == dataKey)
            {
                return all[i];
            }
        }

        return null;
    }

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

    private void OnSubSceneChanged(SubScene subScene)
    {
        foreach (var group in All)
        {
            group.SubSceneChange();
        }
    }
}
