using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Speeds a march of the player up with one speed-up item the server sells for gold on the spot.</summary>
public sealed class HeroSquadAccelerateImmediately : MarchSpeedUpCommand
{
    protected override Packet Request(HeroSquad march, Stackable item) => new HeroSquadSpeedUpImmediately
    {
        HeroSquadInstanceId = march.Record.InstanceId,
        StackableDataKey = item.Data?.Key ?? item.Record.Key,
        TargetState = march.Record.HeroSquadState,
        UseQuantity = 1,
    };
}
