/*
 * Lists users by instance id, not guardians; the array may be null.
 */
namespace Varnis.Packets;

public sealed class GuardianInformation : Packet
{
    public long[]? UserInstanceIds { get; set; }
}
