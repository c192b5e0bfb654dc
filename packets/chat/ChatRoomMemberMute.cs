/*
 * Mutes one member in one chat room; no duration is carried.
 */
namespace Varnis.Packets;

public sealed class ChatRoomMemberMute : Packet
{
    public long MemberInstanceId { get; set; }

    public long RoomInstanceId { get; set; }
}
