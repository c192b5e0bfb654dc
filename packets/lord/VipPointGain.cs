/*
 * Spends a quantity of one stackable, named by instance id, on VIP points.
 */
namespace Varnis.Packets;

public sealed class VipPointGain : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseStackableQuantity { get; set; }
}
