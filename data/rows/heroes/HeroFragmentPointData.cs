/*
 * Links a hero to a point, both by numeric key.
 */
namespace Varnis.Data;

public sealed class HeroFragmentPointData : BaseData
{
    public long HeroDataKey { get; set; }
    public long PointDataKey { get; set; }
}
