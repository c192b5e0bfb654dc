/*
 * Follows one user, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class FriendFollowing : Packet
{
    public long UserInstanceId { get; set; }
}
