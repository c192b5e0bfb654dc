/*
 * Holds a user's lord with its experience, kingdom and the index of the gear preset in use.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordDataRecord
{
    public bool Deleted { get; set; }
    public long Exp { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public int LordGearPresetIndex { get; set; }
    public long UserInstanceId { get; set; }
}
