namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatCreateKingdom : Packet
{
    public long MapDataKey { get; set; }
}
