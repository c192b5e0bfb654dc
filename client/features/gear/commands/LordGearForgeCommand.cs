using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The commands that carry the player's forge requests: each sends one request without the busy indicator and, when
/// it ends, tells the city and the forge windows through one forge event what state the forge is in. The server
/// decides everything; its records are applied before the command learns of its success.
/// </summary>
public abstract class LordGearForgeCommand : Command
{
    /// <summary>The forge the command acts on (argument 0 unless the command finds it otherwise).</summary>
    public virtual Blacksmith? Blacksmith => Arguments is [Blacksmith blacksmith, ..] ? blacksmith : null;

    /// <summary>True while a forge command of the local player waits for its reply; the forge's buttons stay disabled then.</summary>
    public static bool Awaiting => CommandSystem.Required.ActiveCommand is LordGearForgeCommand { Alive: true };

    /// <summary>True for a request whose gold the crafting time sets: it is never sent while the realm cannot price a craft.</summary>
    protected virtual bool PricedByTime => false;

    /// <summary>The request to send; none sends nothing and cancels.</summary>
    protected abstract Packet? Request(Blacksmith blacksmith);

    /// <summary>By default a piece was received.</summary>
    protected virtual void Succeeded(Blacksmith blacksmith) => GameStateHelper.EndBlacksmith(blacksmith);

    /// <summary>By default a start failed.</summary>
    protected virtual void Failed(Blacksmith blacksmith) => GameStateHelper.CancelBlacksmith(blacksmith);

    protected virtual void AfterSending()
    {
    }

    protected override void OnStart()
    {
        if (Blacksmith is not { } blacksmith)
        {
            Logger.WriteWarningLine("NO BLACKSMITH.");
            Cancel();
            return;
        }

        if (PricedByTime && My.Kingdom is not { CraftingPurchaseAvailable: true })
        {
            Logger.WriteWarningLine("CRAFTING PRICE UNAVAILABLE.");
            Cancel();
            return;
        }

        if (Request(blacksmith) is not { } request)
        {
            Cancel();
            return;
        }

        OnCancel += _ => Failed(blacksmith);
        OnOk += _ => Succeeded(blacksmith);
        SendAndWaitWithoutThrobber(request);
        AfterSending();
    }
}
