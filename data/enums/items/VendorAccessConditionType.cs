/*
 * Names vendor access conditions; VipLevel is 3 here but 2 in BarterAccessConditionType.
 */
namespace Varnis.Data;

public enum VendorAccessConditionType
{
    Always = 0,
    PrivilegeOff = 1,
    PrivilegeOn = 2,
    VipLevel = 3,
}
