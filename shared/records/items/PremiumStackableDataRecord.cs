/*
 * Holds the quantity of one premium stackable item that belongs to a user.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PremiumStackableDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public long Quantity { get; set; }
    public long UserInstanceId { get; set; }
}
