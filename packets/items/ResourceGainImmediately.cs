/*
 * Names the stackable by data key, where ResourceGain takes an instance id.
 */
namespace Varnis.Packets;

public sealed class ResourceGainImmediately : Packet
{
    public long StackableDataKey { get; set; }

    public int UseStackableQuantity { get; set; }
}
