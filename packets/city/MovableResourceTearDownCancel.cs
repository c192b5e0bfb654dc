/*
 * Cancels the teardown of the resource building with this id.
 */
namespace Varnis.Packets;

public sealed class MovableResourceTearDownCancel : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
