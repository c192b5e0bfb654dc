/*
 * Holds a title's obtain history within a kingdom; the users are in Contents, which is null until
 * set.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserTitleObtainHistoryDataRecord
{
    public UserTitleObtainUserOverview[]? Contents { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public long UserTitleDataKey { get; set; }
}
