/*
 * Stores a user's action points of one type with their last update time; the amount does not
 * change by itself as time passes.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ActionPointDataRecord
{
    public long ActionPoint { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastUpdateTime { get; set; }
    public ActionPointType Type { get; set; }
    public long UserInstanceId { get; set; }
}
