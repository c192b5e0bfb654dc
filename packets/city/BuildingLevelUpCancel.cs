/*
 * Cancels the level-up of the building with this instance id.
 */
namespace Varnis.Packets;

public sealed class BuildingLevelUpCancel : Packet
{
    public long BuildingInstanceId { get; set; }
}
