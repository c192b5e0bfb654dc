/*
 * Ties a festival instance to its data key, with a deletion flag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class FestivalDataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
}
