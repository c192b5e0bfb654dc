/*
 * Tracks a user's login rewards by the last reward time and the key of the next one.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LoginRewardDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastRewardTime { get; set; }
    public long NextLoginRewardDataKey { get; set; }
    public long UserInstanceId { get; set; }
}
