/*
 * Holds a user's trade offers with the day's update count and next update time.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TradingPostDataRecord
{
    public long InstanceId { get; set; }
    public DateTime NextUpdateTime { get; set; }
    public int TodayUpdateCount { get; set; }
    /// <summary>
    /// Null until assigned, unlike an empty list, so check before looping.
    /// </summary>
    public long[]? TradeItemDataKeys { get; set; }
    public long UserInstanceId { get; set; }
}
