/*
 * Names one hero squad and the alliance building it is sent back from.
 */
namespace Varnis.Packets;

public sealed class AllianceBuildingHeroSquadSendBack : Packet
{
    public long AllianceBuildingInstanceId { get; set; }

    public long HeroSquadInstanceId { get; set; }
}
