/*
 * Shortens a building's level-up by using a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class BuildingLevelUpSpeedUp : Packet
{
    public long BuildingInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
