/*
 * Joins the chat room identified by its instance id.
 */
namespace Varnis.Packets;

public sealed class ChatRoomJoining : Packet
{
    public long RoomInstanceId { get; set; }
}
