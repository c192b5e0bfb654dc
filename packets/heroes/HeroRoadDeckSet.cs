/*
 * Sets three heroes in separate fields, whose index digits also order them on the wire.
 */
namespace Varnis.Packets;

public sealed class HeroRoadDeckSet : Packet
{
    public long HeroRoadCurrentInfoInstanceId { get; set; }

    public long Index1HeroInstanceId { get; set; }

    public long Index2HeroInstanceId { get; set; }

    public long Index3HeroInstanceId { get; set; }
}
