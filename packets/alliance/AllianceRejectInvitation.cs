/*
 * Turns down an alliance invitation, identified by the invitation's own id.
 */
namespace Varnis.Packets;

public sealed class AllianceRejectInvitation : Packet
{
    public long AllianceInvitationInstanceId { get; set; }
}
