/*
 * Leaves the chat room with this id; no member is named.
 */
namespace Varnis.Packets;

public sealed class ChatRoomLeaving : Packet
{
    public long RoomInstanceId { get; set; }
}
