using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts treating wounded soldiers, for time or at once for gold.</summary>
/// <remarks>Arguments: the hospital, the troops with their quantities, whether at once.</remarks>
public sealed class TroopTreatment : HospitalJobCommand
{
    public bool Immediately => Arguments is [_, _, true, ..];

    protected override Packet Request(Hospital hospital) => new TreatmentTroop { IsImmediately = Immediately, Records = Records ?? [] };

    protected override void Succeeded(Hospital hospital) => GameStateHelper.DoHospital(hospital);

    protected override void Failed(Hospital hospital) => GameStateHelper.BeginHospital(hospital);
}
