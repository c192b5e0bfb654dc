namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatBiweeklyFestivalUserDumping : Packet
{
    public long EndPoint { get; set; }

    public long StartPoint { get; set; }

    public int UserCount { get; set; }
}
