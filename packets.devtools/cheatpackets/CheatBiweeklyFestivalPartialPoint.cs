namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatBiweeklyFestivalPartialPoint : Packet
{
    public long ChangePoint { get; set; }

    public long FestivalPointRuleDataKey { get; set; }
}
