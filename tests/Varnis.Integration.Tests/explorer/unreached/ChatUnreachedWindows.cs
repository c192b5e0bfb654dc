namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The chat's windows that the explorations do not reach, each with the reason.</summary>
internal static class ChatUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the group chat room's settings, opened by the group room's options menu, which is not built yet", ["ChatRoomSettingPopup"]),
            new("the group chat room's creation, opened by the chat's management menu, which is not built yet", ["ChatRoomCreatePopup"]),
            new("the answer to a chat room invitation: nothing in the game opens it yet", ["ChatRoomInvitationPopup"]),
            new("behind the chat window's add-friend button: reached on the run that added it, listed in case a run's rounds end before they tap the chat's buttons", ["ChatSearchPopup"]),
            new("a report shared into chat, opened from its chat line's report link: the explorations share no report and tap no line's links", ["ChatShareMailPopup"]),
            new("the chat's player menu, opened from a player row's picture: the explorations reach the rows only behind the player search", ["ChatPopupMenu"]),
            new("a group room's member administration, behind the group room's options: listed in case a run's rounds end before they reach it", ["ChatMemberAdministrationPopup"]),
            new("the alliance room's members by grade: nothing in the game opens it, as the chat is written", ["ChatAllianceMemberPopup"]),
            new("the chat's management menu and what it leads to (the friend list), behind the chat's room list: listed in case a run's rounds end before they reach it", ["ChatManagementPopup", "ChatFriendListPopup"]),
            new("a group room's options and its member invitation, behind a group room opened from the chat's room list: listed in case a run's rounds end before they reach it", ["ChatGroupOptionPopup", "ChatMemberInvitePopup"]),
            new("a private room's options, behind a private room opened from the chat's room list: listed in case a run's rounds end before they reach it", ["ChatPrivateOptionPopup"]),
            new("the chat's emoticon picker, behind the emoticon button of the chat window's input: listed in case a run's rounds end before they reach it", ["EmoticonSelectorPopup"]),
            new("a kingdom megaphone's banner: it opens when a megaphone line arrives, and the explorations send none", ["Megaphone"]),
            new("a kingdom announcement's banner: it opens when an announcement arrives, which the stand-in scripts on a period the explorations may not reach", ["Announcement"]),
            new("the offer to unblock a player, behind the notice line of a blocked player, and the sample chats hold no line of a player the explorer blocks", ["ChatUserUnblockPopup"]),
        ];
}
