/*
 * Builds a military camp at once, using the normal build's two keys.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampBuildImmediately : Packet
{
    public long MovableBuildingDataKey { get; set; }

    public long MovableBuildingSlotDataKey { get; set; }
}
