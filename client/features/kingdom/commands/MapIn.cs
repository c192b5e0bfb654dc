namespace Varnis.Client;

/// <summary>
/// Asks the server to put the player's castle back on the map. A failed request is sent again, ten in all; after
/// the tenth the player is taken back to the second login. A retry asked for by the server ends the command.
/// </summary>
public sealed class MapIn : Command
{
    public const int __MaxCount = 10;

    private int _count;

    protected override void OnStart()
    {
        _count = 0;
        Send();
    }

    private void Send()
    {
        if (!SendAndWait(new Packets.MapIn(), Ok, OnFailed, _ => Cancel()))
        {
            Cancel();
        }
    }

    private void OnFailed()
    {
        if (++_count < __MaxCount)
        {
            Send();
            return;
        }

        // A reset already under way (a maintenance announced by the same reply) keeps its own reason.
        if (GameStateHelper.ResetReason == ResetReasonType.None)
        {
            GameStateHelper.ResetReason = ResetReasonType.LoginFailed;
        }

        SceneSystem.Required.EnterSecondScene();
        Cancel();
    }
}
