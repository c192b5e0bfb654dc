/*
 * Holds a slot group's key and its user's id; SlotGroupDataRecord has the same properties but is a
 * separate type.
 */
namespace Varnis.Shared.DataRecords;

public sealed class MovableBuildingSlotGroupDataRecord
{
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public long UserInstanceId { get; set; }
}
