using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceCastleMoveAccept : Packet
{
    public Hex Hex { get; set; }
}
