/*
 * Row linking ranks to rewards within a group; stackable keys and amounts are separate nullable
 * arrays.
 */
namespace Varnis.Data;

public sealed class PointRankingRewardData : BaseData
{
    public long RankRewardGroupKey { get; set; }
    public int[]? Ranks { get; set; }
    public int[]? RewardStackableAmounts { get; set; }
    public long[]? RewardStackableKeys { get; set; }
}
