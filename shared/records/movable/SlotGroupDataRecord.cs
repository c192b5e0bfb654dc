/*
 * Holds a slot group's key and its user's id, with no conversion to or from
 * MovableBuildingSlotGroupDataRecord.
 */
namespace Varnis.Shared.DataRecords;

public sealed class SlotGroupDataRecord
{
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public long UserInstanceId { get; set; }
}
