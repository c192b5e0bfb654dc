using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Calls the rally the player leads home with one held rally recall item; the rally breaks up.</summary>
public sealed class HeroSquadRallyWithdraw : MarchWithdrawCommand
{
    protected override Packet Request(HeroSquad march, Stackable? item) => new Packets.HeroSquadRallyWithdraw
    {
        SquadInstanceId = march.Record.InstanceId,
        StackableInstanceId = item!.Record.InstanceId,
    };
}
