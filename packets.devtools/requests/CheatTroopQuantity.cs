namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel, cheat list.</summary>
public sealed class CheatTroopQuantity : Packet
{
    public int Quantity { get; set; }

    public long TroopKey { get; set; }

    public int WoundedQuantity { get; set; }
}
