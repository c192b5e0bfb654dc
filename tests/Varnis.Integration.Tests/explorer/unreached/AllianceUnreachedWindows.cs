namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The alliance's windows and helps that the explorations do not reach, each with the reason.</summary>
internal static class AllianceUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the alliance shop's quantity popup: the shop buys directly, and no window of the game opens it", ["AllianceShopPurchaseConfirmPopup"]),
            new("the notice that a rally needs an alliance, opened by the enemy castle's focus menu, which the game opens from nowhere (see the map's list)", ["AllianceJoinNoticePopup"]),
            new("the timer help menu and the page it opens: no window of the game offers the menu", ["TimeHelpMenu", "TimeHelpPage"]),
            new("the present box's own empty result window: no control opens it, the opened present's rewards show in the mail reward result", ["AllianceBoxPresentRewardResult"]),
            new("the confirmation of the alliance's dissolution, which the management menu's dissolution button opens only for a leader alone in the alliance: the leader's exploration leads an alliance with members (the game says so instead), and no exploration founds an alliance of its own (the founding asks for a typed name)",
                ["AllianceDisbandPopup"]),
            new("the request popup of the alliance's resource request list, which the city's auction house menu opens: the alliance member's exploration of the city reaches the list, but not its place again to press its request button, and the leader's exploration stays on the map",
                ["AllianceResourceRequestPopup"]),
            new("the hall of alliance's menu while it levels up and its information: the city explorations reach the hall's menu only under the tactics menu, where its buttons' place is not reached again, and no hall of alliance levels up while they look (the first level-ups take the city's workers)",
                ["BuildingUpMenu.HallOfAllianceMenu", "BuildingInfo.HallOfAlliance"]),
        ];
}
