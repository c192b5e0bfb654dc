namespace Varnis.Client;

/// <summary>Takes the gear the blacksmith has finished forging.</summary>
/// <remarks>Argument 0: the blacksmith.</remarks>
public sealed class LordGearForgeComplete : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Blacksmith blacksmith, ..])
        {
            Logger.WriteWarningLine("NO BLACKSMITH.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.LordGearForgeComplete(),
            () =>
            {
                GameStateHelper.EndBlacksmith(blacksmith);
                Ok();
            },
            () =>
            {
                // The request failed: the gear still waits to be taken.
                GameStateHelper.FinishBlacksmith(blacksmith);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
