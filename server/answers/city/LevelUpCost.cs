using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>What a step's cost row asks for: the four resources (by point key and kind) and up to two items.</summary>
internal static class LevelUpCost
{
    public const long GoldKey = 10000;

    public static readonly (long Key, ResourceType Type, Func<BuildingCostData, int> Cost)[] Resources =
    [
        (10001, ResourceType.Food, c => c.FoodCost),
        (10002, ResourceType.Wood, c => c.WoodCost),
        (10003, ResourceType.Iron, c => c.IronCost),
        (10004, ResourceType.Stone, c => c.StoneCost),
    ];

    /// <summary>The resources the row costs, by point key, those of no cost left out.</summary>
    public static List<(long Key, long Quantity)> Points(BuildingCostData cost) =>
        [.. Resources.Where(r => r.Cost(cost) > 0).Select(r => (r.Key, (long)r.Cost(cost)))];

    /// <summary>The items the row costs, by item key, empty slots left out.</summary>
    public static List<(long Key, long Quantity)> Items(BuildingCostData cost) =>
        [.. new[] { (cost.StackableKey1, (long)cost.StackableQuantity1), (cost.StackableKey2, (long)cost.StackableQuantity2) }.Where(i => i.Item1 != 0 && i.Item2 > 0)];
}
