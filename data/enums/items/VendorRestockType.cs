/*
 * Names vendor restock rules; an unset value reads as PerAccount, not Unlimited.
 */
namespace Varnis.Data;

public enum VendorRestockType
{
    PerAccount = 0,
    PeriodOffer = 1,
    PerNDay = 2,
    Unlimited = 3,
}
