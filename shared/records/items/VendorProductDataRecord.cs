/*
 * Counts a user's purchases of one vendor product, with a restock time and a deletion flag.
 */
namespace Varnis.Shared.DataRecords;

public sealed class VendorProductDataRecord
{
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
    public long ProductKey { get; set; }
    public int BuyCount { get; set; }
    public bool Deleted { get; set; }
    public DateTime RestockTime { get; set; }
}
