using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The commands that change the trap tower's job: each sends one request without the busy indicator and, when it
/// ends, tells the rest of the client through one trap event what state the tower is in. The commands check nothing
/// themselves: the windows that start them do, and the server has the last word.
/// </summary>
public abstract class TrapJobCommand : Command
{
    /// <summary>The trap record the command acts on (argument 0 unless the command finds it otherwise).</summary>
    public virtual Trap? Trap => Arguments is [Trap trap, ..] ? trap : null;

    /// <summary>The trap kind (argument 1).</summary>
    public long DataKey => Arguments is [_, long key, ..] ? key : 0;

    /// <summary>How many traps (argument 2).</summary>
    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    protected abstract Packet Request(Trap trap);

    protected abstract void Succeeded(Trap trap);

    protected virtual void Failed(Trap trap) => GameStateHelper.CancelTrap(trap);

    protected override void OnStart()
    {
        if (Trap is not { } trap)
        {
            Logger.WriteWarningLine("NO TRAP.");
            Cancel();
            return;
        }

        OnCancel += _ => Failed(trap);
        OnOk += _ => Succeeded(trap);
        SendAndWaitWithoutThrobber(Request(trap));
    }
}
