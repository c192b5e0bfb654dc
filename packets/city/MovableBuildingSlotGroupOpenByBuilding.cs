/*
 * Opens a movable building slot group by the building route.
 */
namespace Varnis.Packets;

public sealed class MovableBuildingSlotGroupOpenByBuilding : Packet
{
    public long MovableBuildingSlotGroupDataKey { get; set; }
}
