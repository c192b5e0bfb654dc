/*
 * Holds one piece of lord gear owned by a user, with its enhanced level and equipped flag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordGearDataRecord
{
    public bool Deleted { get; set; }
    public int EnhancedLevel { get; set; }
    public bool Equipped { get; set; }
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public long UserInstanceId { get; set; }
}
