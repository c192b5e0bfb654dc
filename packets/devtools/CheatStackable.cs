namespace Varnis.Packets;

/// <summary>A developer's request to give (or take, below 0) items of a key; only a server in developer mode answers it.</summary>
public sealed class CheatStackable : Packet
{
    public long Key { get; set; }

    public long Quantity { get; set; }
}
