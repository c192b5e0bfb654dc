/*
 * Row tying together a festival's point reasons, milestone rewards and ranking reward group, by
 * key rather than by nested objects.
 */
namespace Varnis.Data;

public sealed class FestivalPointRuleData : BaseData
{
    public string? DisplayName { get; set; }
    public long[]? PointGainReasonKeys { get; set; }
    public long[]? PointMilestoneRewardKeys { get; set; }
    public long PointRankingRewardGroupKey { get; set; }
    public string? ShortName { get; set; }
}
