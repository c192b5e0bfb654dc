/*
 * Logs one reward given to a user, with its reason, source and cause, and the list of resulting
 * changes.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class RewardDataRecord
{
    public long CauseInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public long InstanceId { get; set; }
    public RewardReasonType Reason { get; set; }
    /// <summary>
    /// Null until assigned, so a record without results differs from one with an empty array.
    /// </summary>
    public RewardResult[]? Results { get; set; }
    public long SourceDataKey { get; set; }
    public long SourceQuantity { get; set; }
    public long UserInstanceId { get; set; }
}
