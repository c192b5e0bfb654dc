using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts setting up traps for time.</summary>
/// <remarks>Arguments: the trap record, the kind's key, the quantity.</remarks>
public sealed class TrapSetup : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetup { Quantity = Quantity, TrapDataKey = DataKey, TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.DoTrap(trap);
}
