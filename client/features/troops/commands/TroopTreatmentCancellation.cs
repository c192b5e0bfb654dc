/*
 * Sends a request without any fields; the hospital serves only the events, and the inherited
 * Failed reports it as still treating.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Cancels the running treatment.</summary>
/// <remarks>Argument 0: the hospital.</remarks>
public sealed class TroopTreatmentCancellation : HospitalJobCommand
{
    protected override Packet Request(Hospital hospital) => new TreatmentTroopCancellation();

    protected override void Succeeded(Hospital hospital) => GameStateHelper.CancelHospital(hospital);
}
