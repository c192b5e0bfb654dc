using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The commands that change the hospital's treatment: each sends one request without the busy indicator and, when it
/// ends, tells the rest of the client through one hospital event what state the hospital is in. A start or dismissal
/// that fails reports the hospital as idle; a cancel or finish-now that fails, as still treating.
/// </summary>
public abstract class HospitalJobCommand : Command
{
    /// <summary>The hospital the command acts on (argument 0).</summary>
    public Hospital? Hospital => Arguments is [Hospital hospital, ..] ? hospital : null;

    /// <summary>The troops the command names (argument 1); none when it names none.</summary>
    public TreatmentTroopRecord[]? Records => Arguments is [_, TreatmentTroopRecord[] records, ..] ? records : null;

    protected abstract Packet Request(Hospital hospital);

    protected abstract void Succeeded(Hospital hospital);

    protected virtual void Failed(Hospital hospital) => GameStateHelper.DoHospital(hospital);

    protected override void OnStart()
    {
        if (Hospital is not { } hospital)
        {
            Logger.WriteWarningLine("NO HOSPITAL.");
            Cancel();
            return;
        }

        OnCancel += _ => Failed(hospital);
        OnOk += _ => Succeeded(hospital);
        SendAndWaitWithoutThrobber(Request(hospital));
    }
}
