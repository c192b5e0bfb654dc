/*
 * Ties a user to a kingdom by their ids, with a deleted flag and no instance id.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserLiveDataRecord
{
    public bool Deleted { get; set; }
    public long KingdomInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
