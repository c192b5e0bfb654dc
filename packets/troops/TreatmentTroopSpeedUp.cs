/*
 * Pairs a stackable's instance id with the quantity of it to use.
 */
namespace Varnis.Packets;

public sealed class TreatmentTroopSpeedUp : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
