/*
 * Row for a shop offer: goods are identified by type plus key, beside price, stock and level.
 */
namespace Varnis.Data;

public sealed class AllianceShopStockData : BaseData
{
    public int AllianceLevel { get; set; }
    public bool CoolDown { get; set; }
    public long GoodsDataKey { get; set; }
    public GoodsType GoodsType { get; set; }
    public long Price { get; set; }
    public long Stock { get; set; }
}
