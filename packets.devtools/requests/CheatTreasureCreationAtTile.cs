using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatTreasureCreationAtTile : Packet
{
    public Hex Hex { get; set; }

    public long TreasureDataKey { get; set; }
}
