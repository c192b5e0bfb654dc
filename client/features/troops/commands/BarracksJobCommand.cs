using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The commands that change a barracks' job: each sends one request without the busy indicator and, when it ends,
/// tells the rest of the client through one barracks event what state the barracks is in. A start that fails
/// reports the barracks as not working; a cancel, speed-up, collection or finish-now that fails, as still working.
/// </summary>
public abstract class BarracksJobCommand : Command
{
    /// <summary>The barracks the command acts on (argument 0 unless the command finds it otherwise).</summary>
    public virtual Barracks? Barracks => Arguments is [Barracks barracks, ..] ? barracks : null;

    protected abstract Packet Request(Barracks barracks);

    protected abstract void Succeeded(Barracks barracks);

    protected virtual void Failed(Barracks barracks) => GameStateHelper.DoBarracks(barracks);

    /// <summary>Runs right after the request is sent, whatever its answer.</summary>
    protected virtual void AfterSending()
    {
    }

    protected override void OnStart()
    {
        if (Barracks is not { } barracks)
        {
            Logger.WriteWarningLine("NO BARRACKS.");
            Cancel();
            return;
        }

        OnCancel += _ => Failed(barracks);
        OnOk += _ => Succeeded(barracks);
        SendAndWaitWithoutThrobber(Request(barracks));
        AfterSending();
    }

    /// <summary>The record id of the barracks' building; 0 while the building is not known.</summary>
    protected static long BuildingIdOf(Barracks barracks) => barracks.BuildingCenter.Active?.Record.InstanceId ?? 0;
}
