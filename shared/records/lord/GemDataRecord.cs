/*
 * Holds a gem of a user and the gear and slot it sits in, through LordGearInstanceId and
 * SlotIndex.
 */
namespace Varnis.Shared.DataRecords;

public sealed class GemDataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long LordGearInstanceId { get; set; }
    public int SlotIndex { get; set; }
    public long UserInstanceId { get; set; }
}
