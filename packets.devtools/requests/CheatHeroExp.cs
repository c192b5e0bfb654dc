namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroExp : Packet
{
    public long HeroInstanceId { get; set; }

    public long Exp { get; set; }
}
