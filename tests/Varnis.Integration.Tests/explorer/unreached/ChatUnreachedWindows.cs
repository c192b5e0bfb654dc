namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The chat's windows that the explorations do not reach, each with the reason.</summary>
internal static class ChatUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a group room's options and what they lead to (its settings, its member administration and invitation): the room view's options button opens the private or the group room's options as the room shown is, and the explorations press that button once, in the first room they open, a private one",
                ["ChatGroupOptionPopup", "ChatRoomSettingPopup", "ChatMemberAdministrationPopup", "ChatMemberInvitePopup"]),
            new("the answer to a room's invitation, which opens when the player reads a room it is only invited to: the sample chats invite the player to none", ["ChatRoomInvitationPopup"]),
            new("a report shared into chat, opened from its chat line's report link: the explorations share no report and the sample chats hold no shared one", ["ChatShareMailPopup"]),
            new("the alliance room's members by grade: nothing in the game opens it, as the chat is written", ["ChatAllianceMemberPopup"]),
            new("the offer to unblock a player, behind the notice line of a blocked player, and the sample chats hold no line of a player the explorer blocks", ["ChatUserUnblockPopup"]),
        ];
}
