/*
 * Shares its two fields with RewardGain; the type marks the gain as troops.
 */
namespace Varnis.Packets;

public sealed class TroopGain : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseStackableQuantity { get; set; }
}
