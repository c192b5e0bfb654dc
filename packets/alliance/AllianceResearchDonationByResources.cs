/*
 * Donates resources to one alliance research, with a donation count.
 */
namespace Varnis.Packets;

public sealed class AllianceResearchDonationByResources : Packet
{
    public long AllianceResearchInstanceId { get; set; }

    public int DonationCount { get; set; }
}
