/*
 * Refuses a chat room invitation, identified by room rather than invitation.
 */
namespace Varnis.Packets;

public sealed class ChatRoomInvitationRefusing : Packet
{
    public long RoomInstanceId { get; set; }
}
