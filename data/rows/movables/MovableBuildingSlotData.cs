/*
 * Ties a slot, by its row key, to the slot group type it belongs to.
 */
namespace Varnis.Data;

public sealed class MovableBuildingSlotData : BaseData
{
    public SlotGroupType SlotGroupType { get; set; }
}
