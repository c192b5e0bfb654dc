namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroStarClass : Packet
{
    public long HeroInstanceId { get; set; }

    public int StarClass { get; set; }
}
