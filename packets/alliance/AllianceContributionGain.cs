/*
 * Request to gain alliance contribution from a stackable, with the quantity to use.
 */
namespace Varnis.Packets;

public sealed class AllianceContributionGain : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseStackableQuantity { get; set; }
}
