using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks the server for the current state of a rally march whose timer ran out, and of the rally it leads.</summary>
/// <remarks>Argument 0: the march.</remarks>
public sealed class RallySquadVerifyingPacketSend : Command
{
    public HeroSquad? HeroSquad => Arguments is [HeroSquad squad, ..] ? squad : null;

    /// <summary>What the request names: the march, then the rally it leads.</summary>
    public static (string, long)[] EntitiesOf(HeroSquad squad) => squad.RallyCenter.LeaderRally is { } rally
        ? [("HeroSquad", squad.Record.InstanceId), ("Rally", rally.Record.InstanceId)]
        : [("HeroSquad", squad.Record.InstanceId)];

    protected override void OnStart()
    {
        if (HeroSquad is not { } squad)
        {
            Cancel();
            return;
        }

        if (!SendAndWait(new VerifyingGameData { EntityInfomations = EntitiesOf(squad) }))
        {
            Cancel();
        }
    }
}
