using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the traps the trap tower has finished setting up.</summary>
/// <remarks>Argument 0: the trap record.</remarks>
public sealed class TrapSetupCompletion : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetupCompletion { TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.EndTrap(trap);

    // The request failed: the traps still wait to be taken, and nothing was completed to announce.
    protected override void Failed(Trap trap) => GameStateHelper.KeepTrapFinished(trap);
}
