/*
 * Gives the reasons why windows of the game's start, session and messages stay unopened, as groups
 * of one reason and its window names. Windows computes nothing and holds no state. Most reasons
 * are written out in place, while StackableBuyPopup takes the shared text
 * UnreachedWindows.OnSomeRunsOnly.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The game's own windows (start-up, session, messages, the developers' tools) that the explorations do not reach, each with the reason.</summary>
internal static class GameUnreachedWindows
{
    /// <summary>
    /// The shared text marks a window that some runs do open, unlike the entries that no control
    /// opens. ChatUnreachedWindows uses the same constant, so a change to its wording shows in both
    /// lists.
    /// </summary>
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("no control or event of the game opens it", ["EmphasisAlert", "HeroRoadShopPopup", "VideoSkipButton", "DummyUiBehaviour"]),
            new("the MVP hero's video and information: nothing opens the video player, and only the video player opens the information", ["MvpHeroVideoPlayer", "MvpHeroInformation"]),
            new("the provider selector, opened by the account window's link button, which shows only while the account's provider list is empty: a signed-in account holds at least its own mapping (the guest's too), so the game never shows the button", ["ProviderSelectorPopup"]),
            new("the update notices: no control or event of the game opens them (a launch that asks for an update shows the quit message instead)", ["NoticeForceUpdate", "NoticeSoftUpdate"]),
            new("the platform's permission questions; the local platform asks none", ["NoticePermission", "NoticePermissionConfirm"]),
            new("the status popups that stand beside the windows asking for them: no window of the game asks for them (none sets its config's status flags)", ["LordStatusPopup", "ResourceStatusPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["StackableBuyPopup"]),
        ];
}
