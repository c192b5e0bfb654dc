/*
 * Opens the locked building that has this instance id.
 */
namespace Varnis.Packets;

public sealed class LockedBuildingOpen : Packet
{
    public long BuildingInstanceId { get; set; }
}
