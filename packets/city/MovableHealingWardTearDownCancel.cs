/*
 * Cancels the teardown of the healing ward with this id.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardTearDownCancel : Packet
{
    public long MovableHealingWardInstanceId { get; set; }
}
