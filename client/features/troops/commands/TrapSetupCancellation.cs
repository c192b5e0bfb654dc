using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Cancels the running set-up; a failure leaves it running.</summary>
/// <remarks>Argument 0: the trap record.</remarks>
public sealed class TrapSetupCancellation : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetupCancellation { TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.CancelTrap(trap);

    protected override void Failed(Trap trap) => GameStateHelper.DoTrap(trap);
}
