/*
 * Describes an announcement to one kingdom, shown by type and time span. Its content is a
 * StringParameter rather than plain text, and may be null.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class KingdomAnnouncementDataRecord
{
    public StringParameter? Content { get; set; }
    public bool Deleted { get; set; }
    public DateTime ExpireTime { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public DateTime StartTime { get; set; }
    public KingdomAnnouncementType Type { get; set; }
}
