/*
 * Request to change the alliance leader, naming a member instance rather than a user.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeLeader : Packet
{
    public long AllianceMemberInstanceId { get; set; }
}
