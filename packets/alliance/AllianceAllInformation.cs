/*
 * Request for an alliance's full information, naming the alliance by instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceAllInformation : Packet
{
    public long AllianceInstanceId { get; set; }
}
