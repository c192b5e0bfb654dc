/*
 * Names the shops; GoldShop is zero and so the default.
 */
namespace Varnis.Data;

public enum ShopType
{
    GoldShop = 0,
    AllianceShop = 1,
    SoulstoneShop = 2,
    VipShop = 3,
}
