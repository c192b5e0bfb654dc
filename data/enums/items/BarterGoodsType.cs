/*
 * Names what a barter gives; Point and Stackable share their numbers with BarterPriceType.
 */
namespace Varnis.Data;

public enum BarterGoodsType
{
    Point = 0,
    Stackable = 1,
    LordGear = 2,
    Gem = 3,
}
