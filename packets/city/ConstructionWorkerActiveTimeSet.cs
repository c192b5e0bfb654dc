/*
 * Sets a construction worker's active time using a quantity of an owned stackable.
 */
namespace Varnis.Packets;

public sealed class ConstructionWorkerActiveTimeSet : Packet
{
    public long ConstructionWorkerInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
