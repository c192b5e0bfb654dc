/*
 * Builds a healing ward at once, using the normal build's two keys.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardBuildImmediately : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
