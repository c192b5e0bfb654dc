namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadStageClear : Packet
{
    public long HeroRoadStageInstanceId { get; set; }
}
