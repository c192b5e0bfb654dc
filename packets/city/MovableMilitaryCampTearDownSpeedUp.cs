/*
 * Shortens a military camp's teardown by using a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampTearDownSpeedUp : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
