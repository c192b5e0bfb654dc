namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The game's own windows (start-up, session, messages, the developers' tools) that the explorations do not reach, each with the reason.</summary>
internal static class GameUnreachedWindows
{
    private const string LaterWindow = "opened by a control whose own window is not built yet: the control says \"This content is not ready yet.\"";
    private const string SessionControl = "behind the account button, which the explorations leave alone: it signs the session out";
    private const string DeveloperTool = "a developers' tool or a catalogue sample; the game itself never opens it";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("no control or event that the explorations meet opens it", ["EmphasisAlert"]),
            new(LaterWindow, ["StatChangeDirection", "RandomBoxProductList", "RandomBoxResultPopup", "StackableBuyPopup",
                "CastleLocationCashConfirmPopup", "HeroRoadShopPopup", "MvpHeroInformation", "MvpHeroVideoPlayer", "VideoSkipButton"]),
            new(SessionControl, ["AccountLinkPopup", "ProviderSelectorPopup", "ProviderSwitchPopup", "SettingsAccount"]),
            new(DeveloperTool, ["AddTroopButton", "LogBox", "TroopTempUi", "SampleListWindow", "DummyUiBehaviour", "ClientOlympiadTovrin", "ClientOlympiadKelbar", "ClientOlympiadPellor"]),
            new("opened by the developer panel's log button, in the panel's last row below its visible ones; the explorations do not scroll the panel", ["LogPopup"]),
            new("opened by the developer panel's preset and centre-point controls, which the explorations do not reach in the panel", ["VipCheatPopup", "CenterPoint"]),
            new("covers a window that builds a long list over several frames; no list the explorations open is that long", ["FastThrobber"]),
            new("shows when action points are gained; the explorations gain none", ["ActionPointGainMessage"]),
            new("the consents are asked only in Korea and the European Union; the sample platform stands elsewhere", ["AgreementPopup", "AgreementEuPopup"]),
            new("shows for a banned account; the sample player is not banned", ["BanInfoPopup"]),
            new("shows when the client's version is behind the one the server asks for; the stand-in asks for this one", ["NoticeForceUpdate", "NoticeSoftUpdate"]),
            new("the platform's permission questions; the local platform asks none", ["NoticePermission", "NoticePermissionConfirm"]),
            new("the title after a reset (a kingdom transfer, a restart): the restart control is left alone, for it ends the session", ["GameTitleSecond"]),
            new("shows when the connection is lost; the loopback server stays up", ["DisconnectedAndRestart"]),
            new("dialogs that their openers fill in beforehand; no control the explorations reach opens them", ["CommonPopup", "WarningMessage"]),
            new("the status popups that stand beside the windows asking for them; no window the explorations reach asks for them", ["LordStatusPopup", "ResourceStatusPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["MessagePopup", "NoticePopup", "VideoPlayer", "WaitingMessage"]),
        ];
}
