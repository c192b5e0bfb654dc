/*
 * Stores the points in one lord talent, placed on a page by LordTalentPageInstanceId.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordTalentDataRecord
{
    public long DataKey { get; set; }
    /// <summary>
    /// Removal is a time here, not a Deleted flag.
    /// </summary>
    public DateTime DeleteTime { get; set; }
    public long InstanceId { get; set; }
    public long LordTalentPageInstanceId { get; set; }
    public int Point { get; set; }
    public long UserInstanceId { get; set; }
}
