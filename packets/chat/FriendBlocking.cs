/*
 * Blocks one user, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class FriendBlocking : Packet
{
    public long UserInstanceId { get; set; }
}
