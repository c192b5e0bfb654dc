/*
 * Marks one alliance research as recommended, by its instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceResearchRecommend : Packet
{
    public long AllianceResearchInstanceId { get; set; }
}
