/*
 * Starts tearing down the healing ward with this instance id.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardTearDown : Packet
{
    public long MovableHealingWardInstanceId { get; set; }
}
