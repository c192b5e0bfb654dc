using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatStrongholdCreationAtTile : Packet
{
    public Hex Hex { get; set; }

    public int Hours { get; set; }

    public int Minutes { get; set; }

    public long StrongholdDataKey { get; set; }
}
