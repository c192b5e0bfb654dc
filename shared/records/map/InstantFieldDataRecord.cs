/*
 * Ties an instant field's instance id to its data key.
 */
namespace Varnis.Shared.DataRecords;

public sealed class InstantFieldDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
}
