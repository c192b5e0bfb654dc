/*
 * Shortens a resource building's teardown by using a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class MovableResourceTearDownSpeedUp : Packet
{
    public long MovableResourceInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
