/*
 * Builds a resource building at once, using the normal build's two keys.
 */
namespace Varnis.Packets;

public sealed class MovableResourceBuildImmediately : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
