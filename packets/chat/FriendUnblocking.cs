/*
 * Lifts the block on one user, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class FriendUnblocking : Packet
{
    public long UserInstanceId { get; set; }
}
