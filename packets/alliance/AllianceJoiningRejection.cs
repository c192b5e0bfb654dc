/*
 * Request to reject a joining, with the same key as AllianceJoiningPermission.
 */
namespace Varnis.Packets;

public sealed class AllianceJoiningRejection : Packet
{
    public long AllianceMemberInstanceId { get; set; }
}
