/*
 * Tears down a military camp at once, with a shop key and quantity.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampTearDownImmediately : Packet
{
    public int BuyQuantity { get; set; }

    public long MovableMilitaryCampInstanceId { get; set; }

    public long ShopDataKey { get; set; }
}
