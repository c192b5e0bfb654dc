using Varnis.Data;

namespace Varnis.Client;

/// <summary>The point rule a festival judges by now, with the ways of gaining points it lists.</summary>
public interface IFestivalPointRule
{
    /// <summary>The rule row in force, or none when its row is missing.</summary>
    FestivalPointRuleData? FestivalPointRuleData { get; }

    /// <summary>The rule's point-gain rows in its order; none in place of a missing row.</summary>
    IEnumerable<PointGainReasonData?> PointGainReasonDatas { get; }
}
