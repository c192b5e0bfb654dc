namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadStageClearSet : Packet
{
    public bool ClearFlag { get; set; }

    public long[]? HeroRoadStageInstanceIds { get; set; }
}
