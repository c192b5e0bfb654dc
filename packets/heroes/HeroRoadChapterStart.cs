/*
 * Names chapter and stage by instance id, the chapter first on the wire.
 */
namespace Varnis.Packets;

public sealed class HeroRoadChapterStart : Packet
{
    public long HeroRoadChapterInstanceId { get; set; }

    public long HeroRoadStageInstanceId { get; set; }
}
