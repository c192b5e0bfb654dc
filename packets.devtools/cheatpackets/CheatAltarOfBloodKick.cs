namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAltarOfBloodKick : Packet
{
    public long UserInstanceId { get; set; }
}
