/*
 * Builds a military camp: one data key for building, one for slot.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampBuild : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
