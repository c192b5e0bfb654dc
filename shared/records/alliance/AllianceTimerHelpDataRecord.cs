/*
 * Holds a request for alliance help with a timer: the target, its end time and the users who
 * helped. HelperJoinMax and the helper ids stand side by side without being compared here.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceTimerHelpDataRecord
{
    // The server spells the name so; the wire carries it under this name.
    public long AlliacneInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public int HelperJoinMax { get; set; }
    /// <summary>
    /// Null until assigned, so counting helpers by Length needs a null check first.
    /// </summary>
    public long[]? HelperUserInstanceIds { get; set; }
    public long InstanceId { get; set; }
    public long TargetDataKey { get; set; }
    public DateTime TargetEndTime { get; set; }
    public long TargetInstanceId { get; set; }
    public int TargetQuantity { get; set; }
    public AllianceTimerHelpType Type { get; set; }
    public long UserInstanceId { get; set; }
}
