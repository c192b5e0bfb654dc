using Varnis.Data;

namespace Varnis.Bench.Shop;

/// <summary>
/// The item shop opened on a category's tab, the chests': a sixth of the goods made here are chests. Every tab lists
/// its goods the same way, so one stands for them all.
/// </summary>
public class ItemShopTabListScaleBenchmarks : ItemShopListScaleBenchmarks
{
    protected override string DataFolder => "varnis-bench-item-shop-tab-scale";

    protected override StackableCategoryType? Category => StackableCategoryType.Chest;
}
