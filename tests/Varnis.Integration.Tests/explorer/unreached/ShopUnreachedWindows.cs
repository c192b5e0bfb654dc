namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the shops, items, rewards, festivals and VIP that the explorations do not reach, each with the reason.</summary>
internal static class ShopUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the cash shop's gold pass page: the shop makes no gold pass tab and no sample store category names the page", ["CashShopWindowPageGoldPass"]),
            new("opens when the gacha's pick-up box has played its opening after the claim's reply; the explorations tap the box and go on before its clips end", ["GachaPickupRewardPopup"]),
            new("the biweekly festival's windows, behind the calendar's second festival and its buttons, a tap deeper than the explorations go steadily", ["BiweeklyPointFestivalPopup", "BiweeklyPointFestivalRankingPopup", "BiweeklyPointFestivalRankingRewardPopup", "BiweeklyFestivalRankingHistoryPopup"]),
            new("the point festival's ranking reward popup, four taps below the HUD's festival banner: since the chat windows came before it in the city's exploration, the calendar's first opening there lists no festival entry, which is then pressed only after the calendar's own toggle, and the popup lies one tap past the explorations' depth",
                ["PointFestivalRankingRewardPopup"]),
            new("the boss raid festival's window: the sample world runs no boss raid", ["BossRaidPointFestivalPopup"]),
            new("the schedule of a festival not begun yet, from its calendar bar: the sample world's festival runs from the day before the world started", ["FestivalScheduleDescPopup"]),
            new("the flights of skill points and items from the reward windows that the explorations do not reach", ["RewardParticleSp"]),
            new("the item count picker; no control the explorations reach opens it", ["StackableUsePopup"]),
            new("the week's login reward, offered when the game comes back from the background; a headless run never goes there", ["AttendanceWeek"]),
            new("shows when a shield or anti-scout item would replace one still running; the explorations use none while one runs", ["EffectReplaceNoticePopup"]),
            new("the reward of a box or a finished quest, opened through the reward windows; no box is opened within the explorations' depth", ["RewardCommonPopup2"]),
            new("the lacking-item notice that leads to the item or the cash shop, opened by a march menu, a war row or a gacha draw that the player's items do not pay: the explorations reach it from the gacha draws, not from the march menus or war rows", ["ShopMoveCommonPopup"]),
            new("offered from the VIP barter when a purchase lacks resources; the explorations' barter presses never lack them", ["ResourceShortagePopup"]),
            new("the purchase recommendations of the city and the caller's one product: the sample's login rows recommend only past the starter hours, which the explorations do not reach, and nothing in the game opens the caller's one", ["CashRecommandPopupBuildequip", "CashRecommandPopupHero", "CashRecommendPopup"]),
            new("the starter offer, opened by the HUD's starter icon while the account is a starter: the sample settings give no starter period", ["StarterPackagePopup"]),
            new("the contents of a VIP level's limited box, opened by the info buttons of a page in the VIP window's strip: the explorations tap the strip's first buttons, which are another page's", ["VipVendorInfoPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["CashShopWindowPageDayshop", "CashShopWindowResult", "RewardCommonPopup", "RewardParticleStackable"]),
        ];
}
