/*
 * Withdraws the recommendation from the alliance research with this id.
 */
namespace Varnis.Packets;

public sealed class AllianceResearchRecommendCancel : Packet
{
    public long AllianceResearchInstanceId { get; set; }
}
