/*
 * Asks for the profile images of several users by instance id.
 */
namespace Varnis.Packets;

public sealed class UsersProfileImage : Packet
{
    public long[]? UserInstanceIds { get; set; }
}
