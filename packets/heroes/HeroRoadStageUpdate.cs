/*
 * Refers to the current hero road info, not to a stage id.
 */
namespace Varnis.Packets;

public sealed class HeroRoadStageUpdate : Packet
{
    public long HeroRoadCurrentInfoInstanceId { get; set; }
}
