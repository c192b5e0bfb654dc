/*
 * Names the traded goods key; Stackable is 0 and Point 1, the reverse of BarterPriceType.
 */
namespace Varnis.Data;

public enum TradeRandomGoodsKeyType
{
    Stackable = 0,
    Point = 1,
}
