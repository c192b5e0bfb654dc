using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Refreshes how many reinforcing troops a player's castle still takes; the caller decides what a failure means.</summary>
/// <remarks>Argument 0: the player whose castle is asked about.</remarks>
public sealed class ReinforcementQuantityUpdater : Command
{
    public User? User => Arguments is [User user, ..] ? user : null;

    protected override void OnStart()
    {
        if (User is not { } user || !SendAndWait(new RequestingRemainReinforcementTroopsQuantity { UserInstanceId = user.Record.InstanceId }, Ok, Cancel, _ => Cancel()))
        {
            Cancel();
        }
    }
}
