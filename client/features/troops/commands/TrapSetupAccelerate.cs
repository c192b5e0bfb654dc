using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Speeds the running trap set-up up with speed-up items; a failure leaves it running as it was. A record id the
/// client holds no trap of sends nothing.
/// </summary>
/// <remarks>Arguments: the trap record's id, the item stack, how many to use.</remarks>
public sealed class TrapSetupAccelerate : TrapJobCommand
{
    private Trap? _trap;

    public long TrapInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable stackable, ..] ? stackable : null;

    public int UseQuantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    public override Trap? Trap => _trap ??= GameManager.Required.Managers.TrapManager.FindByInstanceId(TrapInstanceId);

    protected override Packet Request(Trap trap) => new TrapSetupSpeedUp
    {
        StackableInstanceId = Stackable?.Record.InstanceId ?? 0,
        TrapInstanceId = trap.Record.InstanceId,
        UseQuantity = UseQuantity,
    };

    protected override void Succeeded(Trap trap) => GameStateHelper.ChangeTrapTime(trap);

    protected override void Failed(Trap trap) => GameStateHelper.DoTrap(trap);
}
