/*
 * Request to receive a premium alliance box, one id per packet.
 */
namespace Varnis.Packets;

public sealed class AllianceBoxPremiumReceive : Packet
{
    public long AllianceBoxInstanceId { get; set; }
}
