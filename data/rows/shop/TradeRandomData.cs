/*
 * Describes a weighted trade offer: its goods, amount, cost and discount flag; GoodsKeyType is
 * read with GoodsKey, and Group sets the pool.
 */
namespace Varnis.Data;

public sealed class TradeRandomData : BaseData
{
    public bool AffordableOnlyFilter { get; set; }
    public long GoodsAmount { get; set; }
    public long GoodsCost { get; set; }
    public string? GoodsCostType { get; set; }
    public bool GoodsDiscount { get; set; }
    public long GoodsKey { get; set; }
    public TradeRandomGoodsKeyType GoodsKeyType { get; set; }
    public TradeRandomItemGroup Group { get; set; }
    public int Weight { get; set; }
}
