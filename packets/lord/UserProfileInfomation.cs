/*
 * Asks for the profiles of several users, listed by instance id.
 */
namespace Varnis.Packets;

public sealed class UserProfileInfomation : Packet
{
    public long[]? UserInstanceIds { get; set; }
}
