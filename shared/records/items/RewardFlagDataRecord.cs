/*
 * Holds a flag per user for a reward, identified by a data key and an optional text tag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class RewardFlagDataRecord
{
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public bool Flag { get; set; }
    public long InstanceId { get; set; }
    public long RewardDataKey { get; set; }
    public string? RewardTag { get; set; }
    public long UserInstanceId { get; set; }
}
