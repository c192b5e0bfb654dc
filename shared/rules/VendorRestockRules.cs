using Varnis.Data;

namespace Varnis.Shared;

/// <summary>When a product sold every N days returns to stock, as client and server count it alike.</summary>
public static class VendorRestockRules
{
    /// <summary>
    /// The next UTC midnight that is a whole number of intervals after the kingdom's creation day; none (the zero
    /// value) for a product of another restock kind or an interval below one day.
    /// </summary>
    public static DateTime NextRestock(VendorProductData row, DateTime utcNow, DateTime kingdomCreated)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.RestockType != VendorRestockType.PerNDay || row.RestockInterval < 1)
        {
            return default;
        }

        var days = (long)(utcNow.Date - kingdomCreated.Date).TotalDays;
        var left = row.RestockInterval - (((days % row.RestockInterval) + row.RestockInterval) % row.RestockInterval);
        return DateTime.SpecifyKind(utcNow.Date.AddDays(left), DateTimeKind.Utc);
    }
}
