/*
 * Opens a slot group by stackable; the packet names no stackable.
 */
namespace Varnis.Packets;

public sealed class MovableBuildingSlotGroupOpenByStackable : Packet
{
    public long MovableBuildingSlotGroupDataKey { get; set; }
}
