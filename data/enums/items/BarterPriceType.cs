/*
 * Names what a barter costs: points or stackable items, with Point as default.
 */
namespace Varnis.Data;

public enum BarterPriceType
{
    Point = 0,
    Stackable = 1,
}
