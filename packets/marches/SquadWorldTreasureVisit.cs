/*
 * Sends troops to the treasure on a hex, without its id.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldTreasureVisit : Packet
{
    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
