/*
 * Sets a worker's active time, naming the stackable by data key, not instance.
 */
namespace Varnis.Packets;

public sealed class ConstructionWorkerActiveTimeSetImmediately : Packet
{
    public long ConstructionWorkerInstanceId { get; set; }

    public long StackableDataKey { get; set; }

    public int UseQuantity { get; set; }
}
