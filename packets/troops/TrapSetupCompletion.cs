/*
 * Completes a trap setup; TrapSetupFinish has the same payload under another type.
 */
namespace Varnis.Packets;

public sealed class TrapSetupCompletion : Packet
{
    public long TrapInstanceId { get; set; }
}
