/*
 * Names purchasable or granted privileges, with None as the default.
 */
namespace Varnis.Data;

public enum PrivilegeType
{
    None = 0,
    DailyClaim = 1,
    GoldPass = 2,
    BankOneDay = 3,
}
