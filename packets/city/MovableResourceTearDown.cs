/*
 * Starts tearing down the resource building with this instance id.
 */
namespace Varnis.Packets;

public sealed class MovableResourceTearDown : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
