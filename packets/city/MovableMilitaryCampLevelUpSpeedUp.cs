/*
 * Shortens a military camp's level-up by using a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampLevelUpSpeedUp : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
