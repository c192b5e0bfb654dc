/*
 * Pairs a stackable's instance id with the quantity to use; no gear field.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeAccelerate : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
