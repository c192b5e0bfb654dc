namespace Varnis.Data;

public sealed class PointMilestoneRewardData : BaseData
{
    public int MilestonePoint { get; set; }
    public int[]? RewardStackableAmounts { get; set; }
    public long[]? RewardStackableKeys { get; set; }

    /// <summary>Whether the festival points reach this milestone. A milestone of no points (a data fault) is never reached.</summary>
    public bool IsReached(long points) => MilestonePoint > 0 && points >= MilestonePoint;
}
