/*
 * Request to cancel an alliance invitation, keyed like the accepting request by invitation id.
 */
namespace Varnis.Packets;

public sealed class AllianceCancelInvitation : Packet
{
    public long AllianceInvitationInstanceId { get; set; }
}
