/*
 * Builds a healing ward: one data key for building, one for slot.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardBuild : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
