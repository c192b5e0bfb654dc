namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadAllReset : Packet
{
    public long HeroRoadCurrentInfoInstanceId { get; set; }
}
