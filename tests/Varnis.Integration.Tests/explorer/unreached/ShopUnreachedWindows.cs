namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the shops, items, rewards, festivals and VIP that the explorations do not reach, each with the reason.</summary>
internal static class ShopUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the cash shop's gold pass page: the shop makes no gold pass tab and no sample store category names the page", ["CashShopWindowPageGoldPass"]),
            new("opens when the gacha's pick-up box has played its opening after the claim's reply; the explorations tap the box and go on before its clips end", ["GachaPickupRewardPopup"]),
            new("the schedule of a festival not begun yet, from its calendar bar: the sample world's festival runs from the day before the world started", ["FestivalScheduleDescPopup"]),
            new("the item count picker: no control or event of the game opens it", ["StackableUsePopup"]),
            new("shows when a shield or anti-scout item would replace one still running; the explorations use none while one runs", ["EffectReplaceNoticePopup"]),
            new("the recommendation of one product its caller chooses: nothing in the game calls it (GameStateHelper.OpenCashRecommendPopup has no caller)", ["CashRecommendPopup"]),
        ];
}
