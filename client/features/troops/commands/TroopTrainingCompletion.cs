using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the troops a barracks has finished training or upgrading.</summary>
/// <remarks>Argument 0: the barracks.</remarks>
public sealed class TroopTrainingCompletion : BarracksJobCommand
{
    protected override Packet Request(Barracks barracks) => new TrainingTroopCompletion { BarracksInstanceId = barracks.Record.InstanceId };

    protected override void Succeeded(Barracks barracks) => GameStateHelper.EndBarracks(barracks);
}
