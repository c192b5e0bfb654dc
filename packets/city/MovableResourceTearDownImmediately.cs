/*
 * Tears down a resource building at once, with a shop key and quantity.
 */
namespace Varnis.Packets;

public sealed class MovableResourceTearDownImmediately : Packet
{
    public int BuyQuantity { get; set; }

    public long MovableResourceInstanceId { get; set; }

    public long ShopDataKey { get; set; }
}
