/*
 * Tells how long a granted privilege lasts: to a date, for UTC days or permanently.
 */
namespace Varnis.Data;

public enum VendorPrivilegeGrantType
{
    None = 0,
    DateTime = 1,
    UtcDayCount = 2,
    Permanent = 3,
}
