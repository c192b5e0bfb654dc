/*
 * Carries login facts for one user, identified by UserInstanceId because the record has no
 * instance id of its own.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LoginInfoDataRecord
{
    public DateTime BaseTime { get; set; }
    public int KingdomNumber { get; set; }
    public bool NewUser { get; set; }
    public long UserInstanceId { get; set; }
}
