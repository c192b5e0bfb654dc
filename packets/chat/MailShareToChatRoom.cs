/*
 * Shares one mail with one chat room, so it carries both ids.
 */
namespace Varnis.Packets;

public sealed class MailShareToChatRoom : Packet
{
    public long MailInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
