using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Finishes the running set-up at once for gold; a failure leaves it running.</summary>
/// <remarks>Argument 0: the trap record.</remarks>
public sealed class TrapSetupFinish : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetupFinish { TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow);

    protected override void Failed(Trap trap) => GameStateHelper.DoTrap(trap);
}
