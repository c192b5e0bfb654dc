/*
 * Row naming the point rule for the days of a festival: Monday to Thursday have their own keys,
 * Friday and Saturday share one.
 */
namespace Varnis.Data;

public sealed class BiweeklyPointFestivalData : BaseData
{
    public long FridayAndSaturdayRuleKey { get; set; }
    public string? HeaderImagePath { get; set; }
    public long MondayRuleKey { get; set; }
    public long ThursdayRuleKey { get; set; }
    public long TotalRankingRewardGroupKey { get; set; }
    public long TuesdayRuleKey { get; set; }
    public long WednesdayRuleKey { get; set; }
}
