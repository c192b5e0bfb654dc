namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadMonsterHpSet : Packet
{
    public long HeroRoadStageInstanceId { get; set; }

    public long Hp { get; set; }
}
