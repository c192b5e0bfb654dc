namespace Varnis.Packets;

/// <summary>A developer's request to change one of the player's points by a quantity; only a server in developer mode answers it.</summary>
public sealed class CheatPointQuantity : Packet
{
    public long PointInstanceId { get; set; }

    public long Quantity { get; set; }
}
