using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the troops a barracks has finished training.</summary>
/// <remarks>Argument 0: the barracks.</remarks>
public sealed class TroopTrainingCompletion : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Barracks barracks, ..])
        {
            Logger.WriteWarningLine("NO BARRACKS.");
            Cancel();
            return;
        }

        SendAndWait(
            new TrainingTroopCompletion { BarracksInstanceId = barracks.Record.InstanceId },
            () =>
            {
                GameStateHelper.EndBarracks(barracks);
                Ok();
            },
            () =>
            {
                // The request failed: the training stands as it was.
                GameStateHelper.DoBarracks(barracks);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
