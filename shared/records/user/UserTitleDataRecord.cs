/*
 * Links a user to a title by data key, with a deleted flag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserTitleDataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
