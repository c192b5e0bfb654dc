using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Calls the rally the player leads home with a rally recall item the server sells for gold on the spot.</summary>
public sealed class HeroSquadRallyWithdrawImmediately : MarchWithdrawCommand
{
    protected override bool UsesHeldItem => false;

    protected override Packet Request(HeroSquad march, Stackable? item) => new Packets.HeroSquadRallyWithdrawImmediately { SquadInstanceId = march.Record.InstanceId };
}
