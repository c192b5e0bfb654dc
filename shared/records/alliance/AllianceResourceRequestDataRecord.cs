/*
 * Tracks a request for one resource type by the amounts asked and filled; the remainder is left to
 * the reader, so 500 asked and 200 filled means 300 open.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceResourceRequestDataRecord
{
    public long AllianceInstanceId { get; set; }
    public bool Deleted { get; set; }
    public DateTime ExpireTime { get; set; }
    public int FillAmount { get; set; }
    public long InstanceId { get; set; }
    public int RequestAmount { get; set; }
    public ResourceType ResourceType { get; set; }
    public long UserInstanceId { get; set; }
}
