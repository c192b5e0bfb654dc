/*
 * Variant of ReconnaissanceAvoid that names the stackable by data key.
 */
namespace Varnis.Packets;

public sealed class ReconnaissanceAvoidImmediately : Packet
{
    public long StackableDataKey { get; set; }
}
