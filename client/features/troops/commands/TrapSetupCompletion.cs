namespace Varnis.Client;

/// <summary>Takes the traps the trap tower has finished setting up.</summary>
/// <remarks>Argument 0: the trap record.</remarks>
public sealed class TrapSetupCompletion : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Trap trap, ..])
        {
            Logger.WriteWarningLine("NO TRAP.");
            Cancel();
            return;
        }

        SendAndWait(
            new Packets.TrapSetupCompletion { TrapInstanceId = trap.Record.InstanceId },
            () =>
            {
                GameStateHelper.EndTrap(trap);
                Ok();
            },
            () =>
            {
                // The request failed: the traps still wait to be taken, and nothing was completed to announce.
                GameStateHelper.KeepTrapFinished(trap);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
