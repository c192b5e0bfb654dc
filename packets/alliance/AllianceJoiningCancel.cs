/*
 * Request to cancel a joining, keyed by alliance member id, not alliance id.
 */
namespace Varnis.Packets;

public sealed class AllianceJoiningCancel : Packet
{
    public long AllianceMemberInstanceId { get; set; }
}
