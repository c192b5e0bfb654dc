using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One place of the player's city for a movable building, one per slot row whether or not it may be built on yet.
/// What stands in it is derived from the building records; its centers notice a building coming and leaving.
/// </summary>
public sealed class MovableBuildingSlot : IRecordHolder<MovableBuildingSlotDataRecord>
{
    public MovableBuildingSlot(MovableBuildingSlotData slotData, MovableBuildingSlotDataRecord record, IReporter? reporter)
    {
        SlotData = slotData;
        Record = record;
        BuildCenter = new MovableBuildingSlotBuildCenter(this);
        TearDownCenter = new MovableBuildingSlotTearDownCenter(this, reporter);
    }

    public event Action<MovableBuildingSlot>? OnRecordChanged;

    public event Action<MovableBuildingSlot, bool>? OnFocus;

    public event Action<MovableBuildingSlot>? OnUnfocus;

    /// <summary>The current occupancy: the id of the building standing in the slot, 0 for none.</summary>
    public MovableBuildingSlotDataRecord Record { get; set; }

    public MovableBuildingSlotData SlotData { get; }

    public MovableBuildingSlotBuildCenter BuildCenter { get; }

    public MovableBuildingSlotTearDownCenter TearDownCenter { get; }

    public bool Built => Record.InstanceId != 0;

    /// <summary>Empty, and the local player owns the slot's group (the open group too comes as the server's record).</summary>
    public bool BuildEnable => Record.InstanceId == 0
        && GameManager.Required.Managers.MovableBuildingSlotGroupManager.FindBySlotGroupType(SlotData.SlotGroupType) is not null;

    public void Focus(bool select) => OnFocus?.Invoke(this, select);

    public void Unfocus() => OnUnfocus?.Invoke(this);

    public void Shout() => OnRecordChanged?.Invoke(this);
}
