/*
 * Stores a user's prosperity and next free recovery time; reaching that time changes nothing in
 * the record itself.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserProsperityDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public DateTime NextFreeRecoveryTime { get; set; }
    public long Prosperity { get; set; }
    public long UserInstanceId { get; set; }
}
