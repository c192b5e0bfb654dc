using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Calls home the player's march that holds a tile; the server's records carry it home.</summary>
/// <remarks>Argument 0: the march.</remarks>
public sealed class OccupationWithdraw : Command
{
    public HeroSquad? HeroSquad => Arguments is [HeroSquad march, ..] ? march : null;

    protected override void OnStart()
    {
        if (HeroSquad is not { } march || march.Record.UserInstanceId != My.UserInstanceId)
        {
            Cancel();
            return;
        }

        if (!SendAndWait(new SquadWorldUndeployStart { HeroSquadInstanceId = march.Record.InstanceId }, Withdrawn, CancelWithFailMessage, CancelWithFailMessage))
        {
            CancelWithFailMessage();
        }
    }

    private void Withdrawn()
    {
        ClientWindows.Current.ShowMessage(MarchWithdrawCommand.SuccessKey);
        Ok();
    }
}
