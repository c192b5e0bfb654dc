using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the troops the hospital has finished treating.</summary>
/// <remarks>Argument 0: the hospital.</remarks>
public sealed class TroopTreatmentCompletion : HospitalJobCommand
{
    protected override Packet Request(Hospital hospital) => new TreatmentTroopCompletion();

    protected override void Succeeded(Hospital hospital) => GameStateHelper.EndHospital(hospital);
}
