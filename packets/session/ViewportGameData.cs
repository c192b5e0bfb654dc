/*
 * Asks for game data on the listed hexes; the list may be null.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class ViewportGameData : Packet
{
    public Hex[]? Hexes { get; set; }
}
