namespace Varnis.Client;

/// <summary>
/// Puts the player's castle back on the map. A refused request is sent again at once, ten times in all; after the
/// tenth refusal the game signs in again.
/// </summary>
public sealed class MapIn : Command
{
    public const int MaxCount = 10;

    private int _count;

    public int Count => _count;

    protected override void OnStart()
    {
        _count = 0;
        Send();
    }

    private void Send()
    {
        if (!SendAndWait(new Packets.MapIn(), Ok, Refused, _ => Cancel()))
        {
            Cancel();
        }
    }

    private void Refused()
    {
        if (++_count < MaxCount)
        {
            Send();
            return;
        }

        GameStateHelper.ResetReason = ResetReasonType.LoginFailed;
        SceneSystem.Instance?.EnterSecondScene();
        Cancel();
    }
}
