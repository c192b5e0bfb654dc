/*
 * Assigns a vendor product to a day of the week.
 */
namespace Varnis.Data;

public sealed class DayShopData : BaseData
{
    public DayOfWeek Day { get; set; }
    public long VendorProductKey { get; set; }
}
