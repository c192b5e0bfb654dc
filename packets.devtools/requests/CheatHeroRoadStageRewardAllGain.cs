namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatHeroRoadStageRewardAllGain : Packet
{
    public long HeroRoadChapterInstanceId { get; set; }

    public long HeroRoadCurrentInfoInstanceId { get; set; }
}
