/*
 * Scouts a castle by its hex alone; no castle id is sent.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldCastleScout : Packet
{
    public Hex TargetHex { get; set; }
}
