using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Cancels a barracks' training of new soldiers.</summary>
/// <remarks>Argument 0: the barracks.</remarks>
public sealed class TroopTrainingCancel : BarracksJobCommand
{
    protected override Packet Request(Barracks barracks) => new TrainingTroopCancellation
    {
        BarracksInstanceId = barracks.Record.InstanceId,
        BuildingInstanceId = BuildingIdOf(barracks),
    };

    protected override void Succeeded(Barracks barracks) => GameStateHelper.CancelBarracks(barracks);
}
