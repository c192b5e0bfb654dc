/*
 * Scouts a plain tile; the type tells it from castle and treasure scouting.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldTileScout : Packet
{
    public Hex TargetHex { get; set; }
}
