namespace Varnis.StandInServer;

/// <summary>How many of one item or point the player holds, and the id of its record.</summary>
internal sealed class Holding(long instanceId, long key, long quantity)
{
    public long InstanceId => instanceId;

    public long Key => key;

    public long Quantity { get; set; } = quantity;
}
