/*
 * Keys and counts for four resources within a minimum and maximum range; each resource has its own
 * pair of nullable arrays, set independently of one another.
 */
namespace Varnis.Data;

public sealed class KingdomObjectData : BaseData
{
    public int X { get; set; }
    public int Y { get; set; }
    public int[]? FoodCounts { get; set; }
    public long[]? FoodKeys { get; set; }
    public int[]? IronCounts { get; set; }
    public long[]? IronKeys { get; set; }
    public int MaxRange { get; set; }
    public int MinRange { get; set; }
    public int[]? StoneCounts { get; set; }
    public long[]? StoneKeys { get; set; }
    public int[]? WoodCounts { get; set; }
    public long[]? WoodKeys { get; set; }
}
