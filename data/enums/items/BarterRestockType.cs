/*
 * Names barter restock rules; VendorRestockType numbers PerNDay and Unlimited differently.
 */
namespace Varnis.Data;

public enum BarterRestockType
{
    PerNDay = 0,
    DayOfWeek = 1,
    Unlimited = 2,
}
