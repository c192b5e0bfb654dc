namespace Varnis.Client;

/// <summary>Finishes a barracks' running job at once for gold.</summary>
/// <remarks>Argument 0: the barracks.</remarks>
public sealed class ImmediatelyDoneStartedTrainingTroop : BarracksJobCommand
{
    protected override Packets.Packet Request(Barracks barracks) => new Packets.ImmediatelyDoneStartedTrainingTroop
    {
        BuildingInstanceId = BuildingIdOf(barracks),
        TroopDataKey = barracks.Record.TrainingTroopKey,
    };

    protected override void Succeeded(Barracks barracks) => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow);
}
