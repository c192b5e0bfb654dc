/*
 * Request for the core information of an alliance named by id, unlike AllianceCoreInformation.
 */
namespace Varnis.Packets;

public sealed class AllianceCoreInformationOther : Packet
{
    public long AllianceInstanceId { get; set; }
}
