/*
 * Names a hero squad to return and the alliance building it is in.
 */
namespace Varnis.Packets;

public sealed class HeroSquadReturnInAllianceBuilding : Packet
{
    public long AllianceBuildingInstanceId { get; set; }

    public long HeroSquadInstanceId { get; set; }
}
