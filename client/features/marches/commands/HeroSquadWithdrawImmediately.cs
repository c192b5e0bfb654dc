using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Recalls a march of the player with one recall item the server sells for gold on the spot.</summary>
public sealed class HeroSquadWithdrawImmediately : MarchWithdrawCommand
{
    protected override Packet Request(HeroSquad march, Stackable? item) => new Packets.HeroSquadWithdrawImmediately
    {
        SquadInstanceId = march.Record.InstanceId,
        StackableDataKey = item!.Data?.Key ?? item.Record.Key,
    };
}
