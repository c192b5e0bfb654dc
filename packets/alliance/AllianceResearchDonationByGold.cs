/*
 * Donates gold to one alliance research; it carries no amount.
 */
namespace Varnis.Packets;

public sealed class AllianceResearchDonationByGold : Packet
{
    public long AllianceResearchInstanceId { get; set; }
}
