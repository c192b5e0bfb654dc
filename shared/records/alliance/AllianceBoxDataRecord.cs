/*
 * Carries one alliance box as plain mutable values: type, ids, creation and end times, and a
 * Deleted flag that stays false until set.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceBoxDataRecord
{
    public AllianceBoxType AllianceBoxType { get; set; }
    public long AllianceInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public DateTime EndTime { get; set; }
    public long InstanceId { get; set; }
    public long ReasonDataKey { get; set; }
    public string? SenderName { get; set; }
}
