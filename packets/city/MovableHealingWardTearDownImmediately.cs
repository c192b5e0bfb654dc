/*
 * Tears down a healing ward at once, with a shop key and quantity.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardTearDownImmediately : Packet
{
    public int BuyQuantity { get; set; }

    public long MovableHealingWardInstanceId { get; set; }

    public long ShopDataKey { get; set; }
}
