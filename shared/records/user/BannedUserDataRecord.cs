/*
 * Describes one restriction on a user by type, reason and time span; the record does not compare
 * EndTime with the clock, so its reader judges expiry.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class BannedUserDataRecord
{
    public DateTime BeginTime { get; set; }
    public bool Deleted { get; set; }
    public DateTime EndTime { get; set; }
    public long InstanceId { get; set; }
    public RestrictionReasonType ReasonType { get; set; }
    public RestrictionType RestrictionType { get; set; }
    public long UserInstanceId { get; set; }
}
