/*
 * Names a stackable by instance id, with an int quantity to use.
 */
namespace Varnis.Packets;

public sealed class ResourceGain : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseStackableQuantity { get; set; }
}
