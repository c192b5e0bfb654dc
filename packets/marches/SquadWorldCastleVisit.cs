/*
 * Sends troops to a castle, naming it both by instance id and by hex.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldCastleVisit : Packet
{
    public long TargetCastleInstanceId { get; set; }

    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
