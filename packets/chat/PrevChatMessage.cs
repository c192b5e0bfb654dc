/*
 * Asks for earlier messages of a room, relative to a message id.
 */
namespace Varnis.Packets;

public sealed class PrevChatMessage : Packet
{
    public long MessageInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
