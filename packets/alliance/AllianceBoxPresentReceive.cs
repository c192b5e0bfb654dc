/*
 * Request to receive one alliance box present, identified by its own instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceBoxPresentReceive : Packet
{
    public long AllianceBoxPresentInstanceId { get; set; }
}
