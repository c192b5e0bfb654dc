/*
 * Gives the stackable item and count for a day of a login reward type.
 */
namespace Varnis.Data;

public sealed class LoginRewardData : BaseData
{
    public int Day { get; set; }
    public LoginRewardType LoginRewardType { get; set; }
    public int StackableCount { get; set; }
    public long StackableDataKey { get; set; }
}
