using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Calls a reinforcement home from the castle it is stationed in; no item is spent.</summary>
public sealed class HeroSquadInReinforcementWithdraw : MarchWithdrawCommand
{
    protected override bool UsesHeldItem => false;

    protected override Packet Request(HeroSquad march, Stackable? item) => new Packets.HeroSquadInReinforcementWithdraw { HeroSquadInstanceId = march.Record.InstanceId };
}
