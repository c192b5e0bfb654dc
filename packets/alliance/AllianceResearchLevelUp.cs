/*
 * Requests a level-up of the alliance research with this instance id.
 */
namespace Varnis.Packets;

public sealed class AllianceResearchLevelUp : Packet
{
    public long AllianceResearchInstanceId { get; set; }
}
