/*
 * Cancels a trap setup, named by the trap's instance id.
 */
namespace Varnis.Packets;

public sealed class TrapSetupCancellation : Packet
{
    public long TrapInstanceId { get; set; }
}
