/*
 * Has the same fields as ResourceGain and TroopGain, differing in type.
 */
namespace Varnis.Packets;

public sealed class RewardGain : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseStackableQuantity { get; set; }
}
