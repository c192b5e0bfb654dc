/*
 * Refuses one user as a friend, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class FriendRefusing : Packet
{
    public long UserInstanceId { get; set; }
}
