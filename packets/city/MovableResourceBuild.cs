/*
 * Builds a resource building: one data key for building, one for slot.
 */
namespace Varnis.Packets;

public sealed class MovableResourceBuild : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
