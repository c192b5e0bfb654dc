/*
 * Starts tearing down the military camp with this instance id.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampTearDown : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
