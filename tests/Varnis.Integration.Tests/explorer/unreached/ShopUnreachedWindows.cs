namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the shops, items, rewards, festivals and VIP that the explorations do not reach, each with the reason.</summary>
internal static class ShopUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the cash shop's gold pass page: the shop makes no gold pass tab and no sample store category names the page", ["CashShopWindowPageGoldPass"]),
            new("the item count picker: no control or event of the game opens it", ["StackableUsePopup"]),
            new("the recommendation of one product its caller chooses: nothing in the game calls it (GameStateHelper.OpenCashRecommendPopup has no caller)", ["CashRecommendPopup"]),
        ];
}
