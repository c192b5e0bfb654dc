using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What one step of a building's job asks for, from its cost row: its time cost, the resources by point key and the
/// items by item key, those of no cost left out.
/// </summary>
internal sealed record JobCost(int TimeCost, IReadOnlyList<(long Key, long Quantity)> Points, IReadOnlyList<(long Key, long Quantity)> Items)
{
    public static JobCost Of(BuildingCostData row) => new(
        row.TimeCost,
        Resources(row.FoodCost, row.WoodCost, row.IronCost, row.StoneCost),
        Present((row.StackableKey1, row.StackableQuantity1), (row.StackableKey2, row.StackableQuantity2)));

    public static JobCost Of(MovableBuildingCostData row) => new(
        row.TimeCost,
        Resources(row.FoodCost, row.WoodCost, row.IronCost, row.StoneCost),
        Present((row.StackableKey1, row.StackableQuantity1), (row.StackableKey2, row.StackableQuantity2), (row.StackableKey3, row.StackableQuantity3)));

    private static List<(long Key, long Quantity)> Resources(params int[] costs) =>
        [.. LevelUpCost.Resources.Select((r, i) => (r.Key, (long)costs[i])).Where(p => p.Item2 > 0)];

    private static List<(long Key, long Quantity)> Present(params (long Key, int Quantity)[] items) =>
        [.. items.Where(i => i.Key != 0 && i.Quantity > 0).Select(i => (i.Key, (long)i.Quantity))];
}
