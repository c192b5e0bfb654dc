namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The chat's windows that the explorations do not reach, each with the reason.</summary>
internal static class ChatUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a report shared into chat, opened from its chat line's report link: the explorations share no report and the sample chats hold no shared one; and a tap on that link of the player's own line (a report it shared) lands on the room's list, not on a control of the line, and opens nothing",
                ["ChatShareMailPopup"]),
            new("the alliance room's members by grade: nothing in the game opens it, as the chat is written", ["ChatAllianceMemberPopup"]),
        ];
}
