/*
 * Row stating how points are gained: a reason type and subtype, needed values and the points
 * rewarded.
 */
namespace Varnis.Data;

public sealed class PointGainReasonData : BaseData
{
    public string? Desc { get; set; }
    public int[]? NeedValue { get; set; }
    public PointGainReasonSubType PointGainReasonSubType { get; set; }
    public PointGainReasonType PointGainReasonType { get; set; }
    public int RewardPoint { get; set; }
}
