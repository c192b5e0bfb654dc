/*
 * Identifies a user's talent page, to which LordTalentDataRecord rows refer.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordTalentPageDataRecord
{
    public DateTime CreateTime { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
