/*
 * Invites one user to the alliance, identified by user instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceSendInvitation : Packet
{
    public long InvitedUserInstanceId { get; set; }
}
