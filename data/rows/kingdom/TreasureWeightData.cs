/*
 * Gives one resource type a count and a weight.
 */
namespace Varnis.Data;

public sealed class TreasureWeightData : BaseData
{
    public int Count { get; set; }
    public ResourceType Resource { get; set; }
    public int Weight { get; set; }
}
