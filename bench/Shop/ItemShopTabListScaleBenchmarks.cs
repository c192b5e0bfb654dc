using Varnis.Data;

namespace Varnis.Bench.Shop;

/// <summary>
/// The item shop opened on a category's tab, the chests': half the goods made here are chests, the others battle
/// goods, so that the tab's list is long enough to scroll at both counts. Every tab lists its goods the same way, so
/// one stands for them all.
/// </summary>
public class ItemShopTabListScaleBenchmarks : ItemShopListScaleBenchmarks
{
    private static readonly string[] ChestsAndBattleGoods = ["Chest", "Battle"];

    protected override string DataFolder => "varnis-bench-item-shop-tab-scale";

    protected override IReadOnlyList<string> Categories => ChestsAndBattleGoods;

    protected override StackableCategoryType? Category => StackableCategoryType.Chest;
}
