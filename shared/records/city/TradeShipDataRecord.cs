/*
 * Remembers which regular reward a user last got from the trade ship, and when.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TradeShipDataRecord
{
    public long InstanceId { get; set; }
    public long LastRegularRewardDataKey { get; set; }
    public DateTime LastRegularRewardTime { get; set; }
    public long UserInstanceId { get; set; }
}
