/*
 * Buys from the alliance shop, giving goods type, data key and quantity.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class PurchaseStackableByAllianceShop : Packet
{
    public int BuyQuantity { get; set; }

    public long DataKey { get; set; }

    public GoodsType GoodsType { get; set; }
}
