/*
 * Deletes the chat room identified by its instance id.
 */
namespace Varnis.Packets;

public sealed class ChatRoomDeletion : Packet
{
    public long RoomInstanceId { get; set; }
}
