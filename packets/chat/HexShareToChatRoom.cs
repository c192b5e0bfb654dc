/*
 * Shares a map hex with one chat room, adding the room id to link type and target.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class HexShareToChatRoom : Packet
{
    public HexLinkType HexLinkType { get; set; }

    public long RoomInstanceId { get; set; }

    public Hex TargetHex { get; set; }

    public long TargetInstanceId { get; set; }
}
