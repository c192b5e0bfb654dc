/*
 * Sends heroes, stage, troops and leader in that order, which follows the property names; both
 * arrays may be null.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class HeroRoadStageBattle : Packet
{
    public long[]? HeroInstanceIds { get; set; }

    public long HeroRoadStageInstnaceId { get; set; }

    public HeroSquadTroop[]? HeroSquadTroops { get; set; }

    public long LeaderHeroInstanceId { get; set; }
}
