/*
 * Names the entry picked in a chat popup menu; the default is AcceptFriend, with no member for no
 * choice.
 */
namespace Varnis.Data;

public enum ChatPopupMenuSelectedType
{
    AcceptFriend = 0,
    AddFriend = 1,
    AddToRooom = 2,
    AvatarReport = 3,
    Block = 4,
    Chatting = 5,
    Profile = 6,
    RejectFriend = 7,
    RemoveFriend = 8,
    Unblock = 9,
}
