/*
 * Holds a user's numbers for one troop kind, with unable troops counted in a separate property.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TroopDataRecord
{
    public long Count { get; set; }
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public long UnableCount { get; set; }
    public long UserInstanceId { get; set; }
}
