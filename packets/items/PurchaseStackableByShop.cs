/*
 * Names the item by DataKey, where PurchaseStackableByGold has StackableDataKey; both send
 * quantity first.
 */
namespace Varnis.Packets;

public sealed class PurchaseStackableByShop : Packet
{
    public int BuyQuantity { get; set; }

    public long DataKey { get; set; }
}
