/*
 * Points at a mail shared in chat by message and room id.
 */
namespace Varnis.Packets;

public sealed class MailChatShared : Packet
{
    public long ChatMessageInstanceId { get; set; }

    public long ChatRoomInstanceId { get; set; }
}
