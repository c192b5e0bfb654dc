namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel, cheat list, hero-road shop.</summary>
public sealed class CheatPointQuantity : Packet
{
    public long PointInstanceId { get; set; }

    public long Quantity { get; set; }
}
