/*
 * Names the alliance building to scout by hex, not by instance id.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldAllianceBuildingScout : Packet
{
    public Hex TargetHex { get; set; }
}
