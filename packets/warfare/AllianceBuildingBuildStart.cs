/*
 * Pairs an alliance building's data key with the hex to build on.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class AllianceBuildingBuildStart : Packet
{
    public long DataKey { get; set; }

    public Hex TargetHex { get; set; }
}
