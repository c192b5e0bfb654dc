namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadChapterTimeSet : Packet
{
    public long HeroRoadCurrentInfoInstanceId { get; set; }

    public int Hour { get; set; }

    public int Minute { get; set; }

    public int Seconds { get; set; }
}
