/*
 * Sends troops to the monster squad on a hex, without its id.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldMonsterSquadVisit : Packet
{
    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
