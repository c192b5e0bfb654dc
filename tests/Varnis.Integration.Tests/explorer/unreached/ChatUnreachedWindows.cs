namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The chat's windows that the explorations do not reach, each with the reason.</summary>
internal static class ChatUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the alliance room's members by grade: nothing in the game opens it, as the chat is written", ["ChatAllianceMemberPopup"]),

            // The founder's start reaches them past its group room's options on most runs; one run beside the whole suite missed all three.
            new(UnreachedWindows.OnSomeRunsOnly, ["ChatMemberAdministrationPopup", "ChatMemberInvitePopup", "ChatRoomSettingPopup"]),
        ];
}
