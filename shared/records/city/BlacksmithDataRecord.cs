/*
 * Tracks a forging job for one user, naming the gear by data key between two times.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BlacksmithDataRecord
{
    public DateTime ForgeEndTime { get; set; }
    public DateTime ForgeStartTime { get; set; }
    public long InstanceId { get; set; }
    public long LordGearDataKey { get; set; }
    public long UserInstanceId { get; set; }
}
