/*
 * Buys by stock key, with a long quantity rather than an int.
 */
namespace Varnis.Packets;

public sealed class PurchaseBarterStock : Packet
{
    public long BarterStockKey { get; set; }

    public long Quantity { get; set; }
}
