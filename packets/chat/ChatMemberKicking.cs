/*
 * Removes one member from a chat room, naming member and room.
 */
namespace Varnis.Packets;

public sealed class ChatMemberKicking : Packet
{
    public long MemberInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
