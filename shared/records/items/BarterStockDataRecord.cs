/*
 * Tracks the quantity of one barter item for a user and its restock time.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BarterStockDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public DateTime RestockTime { get; set; }
    public long Quantity { get; set; }
    public long UserInstanceId { get; set; }
}
