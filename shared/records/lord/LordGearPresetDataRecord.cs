/*
 * Holds one numbered gear preset of a user as an array of gear instance ids.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordGearPresetDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Starts empty; assigning keeps the given array, not a copy.
    /// </summary>
    public long[] LordGearInstanceIds { get; set; } = [];
    public int PresetIndex { get; set; }
    public long UserInstanceId { get; set; }
}
