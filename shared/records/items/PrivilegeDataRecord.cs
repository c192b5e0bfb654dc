/*
 * Holds a privilege of a user with its start and expiry; nothing here tests the dates.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PrivilegeDataRecord
{
    public long InstanceId { get; set; }
    public long PrivilegeKey { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime ExpireDate { get; set; }
    public long UserInstanceId { get; set; }
}
