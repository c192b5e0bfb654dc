/*
 * Starts the level-up of one building, identified by instance id.
 */
namespace Varnis.Packets;

public sealed class BuildingLevelUp : Packet
{
    public long BuildingInstanceId { get; set; }
}
