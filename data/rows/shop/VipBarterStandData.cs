/*
 * Puts a barter offer on the VIP stand with a discount rate and sort priority.
 */
namespace Varnis.Data;

public sealed class VipBarterStandData : BaseData
{
    public long BarterRestockKey { get; set; }
    public float DiscountRate { get; set; }
    public int SortPriority { get; set; }
}
