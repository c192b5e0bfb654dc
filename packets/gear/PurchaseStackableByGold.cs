/*
 * Buys by data key with an int quantity; BuyQuantity travels first.
 */
namespace Varnis.Packets;

public sealed class PurchaseStackableByGold : Packet
{
    public int BuyQuantity { get; set; }

    public long StackableDataKey { get; set; }
}
