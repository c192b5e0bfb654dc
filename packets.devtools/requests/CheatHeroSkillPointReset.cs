namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroSkillPointReset : Packet
{
    public long HeroInstanceId { get; set; }
}
