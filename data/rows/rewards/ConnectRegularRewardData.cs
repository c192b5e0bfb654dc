/*
 * Links an hour and a minute to a reward module set.
 */
namespace Varnis.Data;

public sealed class ConnectRegularRewardData : BaseData
{
    public int Hour { get; set; }
    public int Minute { get; set; }
    public long RewardModuleSetId { get; set; }
}
