/*
 * Finishes the level-up of the building with this instance id.
 */
namespace Varnis.Packets;

public sealed class BuildingLevelUpFinish : Packet
{
    public long BuildingInstanceId { get; set; }
}
