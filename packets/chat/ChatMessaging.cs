/*
 * Posts message text to the chat room with the given id.
 */
namespace Varnis.Packets;

public sealed class ChatMessaging : Packet
{
    public string? Message { get; set; }

    public long RoomInstanceId { get; set; }
}
