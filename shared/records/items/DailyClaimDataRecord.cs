/*
 * Records when a user received a daily claim, and the privilege it is tied to.
 */
namespace Varnis.Shared.DataRecords;

public sealed class DailyClaimDataRecord
{
    public long InstanceId { get; set; }
    public long PrivilegeKey { get; set; }
    public long DailyClaimKey { get; set; }
    public DateTime ReceiptTime { get; set; }
    public long UserInstanceId { get; set; }
}
