namespace Varnis.Client;

/// <summary>Finishes the running treatment at once for gold.</summary>
/// <remarks>Argument 0: the hospital.</remarks>
public sealed class ImmediatelyDoneStartedTreatmentTroop : HospitalJobCommand
{
    protected override Packets.Packet Request(Hospital hospital) => new Packets.ImmediatelyDoneStartedTreatmentTroop
    {
        BuildingInstanceId = hospital.BuildingCenter.Active?.Record.InstanceId ?? 0,
    };

    protected override void Succeeded(Hospital hospital) => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow);
}
