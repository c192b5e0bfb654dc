/*
 * Stores a sub-quest's progress beside its completion flag; raising ProgressValue does not set
 * Complete.
 */
namespace Varnis.Shared.DataRecords;

public sealed class SubQuestDataRecord
{
    public bool Complete { get; set; }
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public long ProgressValue { get; set; }
    public long UserInstanceId { get; set; }
}
