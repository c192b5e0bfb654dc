/*
 * Pairs alliance windows with the reason why no exploration reaches them. Windows builds its
 * groups anew at each call and keeps no state; names that fall together share a reason, as the
 * timer help menu and its page do. The names are plain strings, so a renamed window must be
 * renamed here by hand.
 */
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
        ];
}
