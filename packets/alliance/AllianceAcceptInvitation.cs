/*
 * Request to accept one alliance invitation, picked by the invitation's instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceAcceptInvitation : Packet
{
    public long AllianceInvitationInstanceId { get; set; }
}
