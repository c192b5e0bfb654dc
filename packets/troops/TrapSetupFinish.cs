/*
 * Finishes a trap setup; only the type separates it from TrapSetupCompletion.
 */
namespace Varnis.Packets;

public sealed class TrapSetupFinish : Packet
{
    public long TrapInstanceId { get; set; }
}
