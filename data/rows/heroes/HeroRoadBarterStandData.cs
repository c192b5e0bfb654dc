/*
 * Ties a sort priority to a barter restock key, without logic.
 */
namespace Varnis.Data;

public sealed class HeroRoadBarterStandData : BaseData
{
    public long BarterRestockKey { get; set; }
    public int SortPriority { get; set; }
}
