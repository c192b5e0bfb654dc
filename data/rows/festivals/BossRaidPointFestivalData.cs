/*
 * Row for a boss raid's weekly window, given as days plus times. The times are plain text and are
 * not parsed here.
 */
namespace Varnis.Data;

public sealed class BossRaidPointFestivalData : BaseData
{
    public DayOfWeek BeginDay { get; set; }
    public string? BeginTime { get; set; }
    public DayOfWeek EndDay { get; set; }
    public string? EndTime { get; set; }
    public int MaxRewardableCount { get; set; }
    public long RuleKey { get; set; }
    public long TotalRankingRewardGroupKey { get; set; }
}
