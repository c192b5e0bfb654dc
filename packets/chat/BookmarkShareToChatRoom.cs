/*
 * Shares one bookmark with one chat room, so it carries both ids.
 */
namespace Varnis.Packets;

public sealed class BookmarkShareToChatRoom : Packet
{
    public long BookmarkInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
