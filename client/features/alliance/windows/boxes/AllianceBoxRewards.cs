using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The results of one receipt merged per item: an item received several times shows once, from before the first to after the last.</summary>
public static class AllianceBoxRewards
{
    public static IReadOnlyList<RewardResultManipulator> Merged(IEnumerable<RewardResultManipulator>? results) =>
    [
        .. (results ?? [])
            .Where(static result => result.DeltaCount > 0)
            .GroupBy(static result => result.RewardResult.DataKey)
            .Select(static group => new RewardResultManipulator(new RewardResult
            {
                DataKey = group.Key,
                PreviousQuantity = group.Min(static r => r.RewardResult.PreviousQuantity),
                Quantity = group.Max(static r => r.RewardResult.Quantity),
                Type = group.First().RewardResult.Type,
            })),
    ];

    /// <summary>The cash shop as the gift box windows open it: the universal vendor's second page.</summary>
    public static void OpenCashShop() => CashShopWindow.Show(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2));
}
