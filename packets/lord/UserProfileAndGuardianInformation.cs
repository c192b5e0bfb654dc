/*
 * Asks for profile and guardian details of several users in one packet.
 */
namespace Varnis.Packets;

public sealed class UserProfileAndGuardianInformation : Packet
{
    public long[]? UserInstanceIds { get; set; }
}
