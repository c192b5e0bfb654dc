using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Brings the player's march home from the alliance building it targets; no item is used.</summary>
public sealed class HeroSquadInAllianceBuildingReturn : MarchWithdrawCommand
{
    protected override bool UsesHeldItem => false;

    protected override Packet Request(HeroSquad march, Stackable? item) => new HeroSquadReturnInAllianceBuilding
    {
        AllianceBuildingInstanceId = march.TargetCenter.AllianceBuilding?.Record.InstanceId ?? 0,
        HeroSquadInstanceId = march.Record.InstanceId,
    };
}
