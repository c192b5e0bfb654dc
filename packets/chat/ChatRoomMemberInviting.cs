/*
 * Invites several users to one existing chat room, by instance id.
 */
namespace Varnis.Packets;

public sealed class ChatRoomMemberInviting : Packet
{
    public long RoomInstanceId { get; set; }

    public long[]? UserInstanceIds { get; set; }
}
