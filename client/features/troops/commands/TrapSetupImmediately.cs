using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Sets traps up at once for gold.</summary>
/// <remarks>Arguments: the trap record, the kind's key, the quantity.</remarks>
public sealed class TrapSetupImmediately : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetupImmediately { Quantity = Quantity, TrapDataKey = DataKey, TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.EndTrap(trap);
}
