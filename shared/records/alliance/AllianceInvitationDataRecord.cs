/*
 * Ties a user to an alliance's invitation until ExpireTime, which is plain data: its passing does
 * not set Deleted.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceInvitationDataRecord
{
    public long AllianceInstanceId { get; set; }
    public bool Deleted { get; set; }
    public DateTime ExpireTime { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
