namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatGachaPickUpPoint : Packet
{
    public long Quantity { get; set; }
}
