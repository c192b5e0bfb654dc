/*
 * Variant of VipPointGain that names the stackable by data key.
 */
namespace Varnis.Packets;

public sealed class VipPointGainImmediately : Packet
{
    public long StackableDataKey { get; set; }

    public int UseQuantity { get; set; }
}
