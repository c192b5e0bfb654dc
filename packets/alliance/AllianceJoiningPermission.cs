/*
 * Request to permit a joining; the applicant is named by alliance member id.
 */
namespace Varnis.Packets;

public sealed class AllianceJoiningPermission : Packet
{
    public long AllianceMemberInstanceId { get; set; }
}
