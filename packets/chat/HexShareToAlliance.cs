/*
 * Shares a map hex with the alliance, with link type and target id.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class HexShareToAlliance : Packet
{
    public HexLinkType HexLinkType { get; set; }

    public Hex TargetHex { get; set; }

    public long TargetInstanceId { get; set; }
}
