namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatBiweeklyFestivalStart : Packet
{
    public DateTime StartTime { get; set; }
}
