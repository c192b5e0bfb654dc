/*
 * Turns a quantity of one stackable into a construction worker gold refund.
 */
namespace Varnis.Packets;

public sealed class ConstructionWorkerGoldRefund : Packet
{
    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
