namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The game's own windows (start-up, session, messages, the developers' tools) that the explorations do not reach, each with the reason.</summary>
internal static class GameUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("no control or event of the game opens it", ["EmphasisAlert", "HeroRoadShopPopup", "VideoSkipButton", "DummyUiBehaviour"]),
            new("the MVP hero's video and information: nothing opens the video player, and only the video player opens the information", ["MvpHeroVideoPlayer", "MvpHeroInformation"]),
            new("the contents of a random box and what using one gave, opened by the inventory's contents button on a box and by a box's reward: the explorations neither meet a random box in the inventory nor use one (not looked into further)", ["RandomBoxProductList", "RandomBoxResultPopup"]),
            new("the count of an alliance shop's goods to buy, asked by a goods row's buy: the alliance member's exploration reaches the alliance shop without buying there (not looked into further)", ["StackableBuyPopup"]),
            new("the relocation's gold confirmation, asked when the player holds no relocation item: the sample player holds one, so the relocation asks the item's confirmation instead", ["CastleLocationCashConfirmPopup"]),
            new("the provider selector, opened by the account window's link button, which shows only while the account's provider list is empty: a signed-in account holds at least its own mapping (the guest's too), so the game never shows the button", ["ProviderSelectorPopup"]),
            new("the battle test's troop window, opened as the battle test's director starts: only the catalogue's battle test sample makes that director, nothing in the game does", ["TroopTempUi"]),
            new("covers the company test presets' list while it is built over frames: the developer panel's exploration opens the presets' window, whose short list is built within the frame it opens in, so no frame shows the throbber (not looked into further)", ["FastThrobber"]),
            new("shows when action points are gained; the explorations gain none", ["ActionPointGainMessage"]),
            new("the update notices: no control or event of the game opens them (a launch that asks for an update shows the quit message instead)", ["NoticeForceUpdate", "NoticeSoftUpdate"]),
            new("the platform's permission questions; the local platform asks none", ["NoticePermission", "NoticePermissionConfirm"]),
            new("shows when the connection is lost; the loopback server stays up", ["DisconnectedAndRestart"]),
            new("a dialog that its opener fills in beforehand; no control or event of the game opens it", ["CommonPopup"]),
            new("the status popups that stand beside the windows asking for them; no window the explorations reach asks for them", ["LordStatusPopup", "ResourceStatusPopup"]),
        ];
}
