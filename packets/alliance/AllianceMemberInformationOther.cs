/*
 * Names one alliance by instance id to ask about its members.
 */
namespace Varnis.Packets;

public sealed class AllianceMemberInformationOther : Packet
{
    public long AllianceInstanceId { get; set; }
}
