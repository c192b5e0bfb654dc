/*
 * Links an instance id to a slot data key, without a user id or a deleted flag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class MovableBuildingSlotDataRecord
{
    public long InstanceId { get; set; }
    public long SlotDataKey { get; set; }
}
