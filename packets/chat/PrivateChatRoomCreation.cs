/*
 * Creates a private chat room with the one user named here.
 */
namespace Varnis.Packets;

public sealed class PrivateChatRoomCreation : Packet
{
    public long UserInstanceId { get; set; }
}
