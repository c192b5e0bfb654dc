/*
 * Names material sources, numbered alike in BarterPriceType: Point 0, Stackable 1.
 */
namespace Varnis.Data;

public enum MaterialType
{
    Point = 0,
    Stackable = 1,
}
