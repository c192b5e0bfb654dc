/*
 * Request to give an alliance member another grade, carrying both the member's and the user's
 * instance id.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceChangeGrade : Packet
{
    public long AllianceMemberInstanceId { get; set; }

    public AllianceMemberGrade ChangeGrade { get; set; }

    public long UserInstanceId { get; set; }
}
