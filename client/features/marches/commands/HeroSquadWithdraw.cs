using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Recalls a march of the player with one held recall item.</summary>
public sealed class HeroSquadWithdraw : MarchWithdrawCommand
{
    protected override Packet Request(HeroSquad march, Stackable? item) => new Packets.HeroSquadWithdraw
    {
        SquadInstanceId = march.Record.InstanceId,
        StackableInstanceId = item!.Record.InstanceId,
    };
}
