using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Speeds a march of the player up with one held speed-up item.</summary>
public sealed class HeroSquadAccelerate : MarchSpeedUpCommand
{
    protected override Packet Request(HeroSquad march, Stackable item) => new HeroSquadSpeedUp
    {
        HeroSquadInstanceId = march.Record.InstanceId,
        StackableInstanceId = item.Record.InstanceId,
        TargetState = march.Record.HeroSquadState,
        UseStackableQuantity = 1,
    };
}
