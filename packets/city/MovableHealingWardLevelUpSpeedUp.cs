/*
 * Shortens a healing ward's level-up by using a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardLevelUpSpeedUp : Packet
{
    public long MovableHealingWardInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
