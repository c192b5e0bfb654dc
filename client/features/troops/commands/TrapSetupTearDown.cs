using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Tears held traps of one kind down.</summary>
/// <remarks>Arguments: the trap record, the kind's key, how many to remove.</remarks>
public sealed class TrapSetupTearDown : TrapJobCommand
{
    protected override Packet Request(Trap trap) => new Packets.TrapSetupTearDown { Quantity = Quantity, TrapDataKey = DataKey, TrapInstanceId = trap.Record.InstanceId };

    protected override void Succeeded(Trap trap) => GameStateHelper.EndTrap(trap);
}
