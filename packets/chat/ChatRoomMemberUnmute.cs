/*
 * Lifts a member's mute in one chat room, using the same ids.
 */
namespace Varnis.Packets;

public sealed class ChatRoomMemberUnmute : Packet
{
    public long MemberInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
