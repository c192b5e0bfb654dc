/*
 * Pairs an exchange data key with the stackable instance and quantity to convert.
 */
namespace Varnis.Packets;

public sealed class StackableConvert : Packet
{
    public long ExchangeDataKey { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
