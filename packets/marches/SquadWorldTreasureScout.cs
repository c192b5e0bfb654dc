/*
 * Scouts the treasure on a hex; no treasure id is sent.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldTreasureScout : Packet
{
    public Hex TargetHex { get; set; }
}
