/*
 * Speeds up training in a building with a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class TrainingTroopSpeedUp : Packet
{
    public long BuildingInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
