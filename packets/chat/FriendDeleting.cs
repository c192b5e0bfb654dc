/*
 * Deletes one user from the friends, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class FriendDeleting : Packet
{
    public long UserInstanceId { get; set; }
}
