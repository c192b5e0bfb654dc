/*
 * Levels up one building at once; no price is carried.
 */
namespace Varnis.Packets;

public sealed class BuildingLevelUpImmediately : Packet
{
    public long BuildingInstanceId { get; set; }
}
