namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceBoxPointAdd : Packet
{
    public long AddQuantity { get; set; }
}
