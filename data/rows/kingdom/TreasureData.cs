/*
 * Treasure row: group, level and quantity with a harvest rate per second, tied to a point by key.
 */
namespace Varnis.Data;

public sealed class TreasureData : BaseData
{
    public int ActionPoint { get; set; }
    public TreasureGroupType Group { get; set; }
    public float HarvestQuantityPerSecond { get; set; }
    public int Level { get; set; }
    public long PointDataKey { get; set; }
    public int Progress { get; set; }
    public int Quantity { get; set; }
}
