namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatUserTitleGet : Packet
{
    public long DataKey { get; set; }
}
