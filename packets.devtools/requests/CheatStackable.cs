namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel, cheat list, hero-road shop.</summary>
public sealed class CheatStackable : Packet
{
    public long Key { get; set; }

    public long Quantity { get; set; }
}
