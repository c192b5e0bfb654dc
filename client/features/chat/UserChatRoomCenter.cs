using Core;

namespace Varnis.Client;

/// <summary>
/// The player's rooms (through its memberships) and, for the local player, the active room every chat window
/// follows: the stored one while the client holds it, else the alliance room (or the kingdom room without an
/// alliance), else the dummy room, searched again at the next read.
/// </summary>
public sealed class UserChatRoomCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private ChatRoom? _active;

    /// <summary>Set while the chat windows show the list of group and private rooms instead of a room's lines.</summary>
    public bool InstanceChatRoomList { get; set; }

    public IEnumerable<ChatRoom> All
    {
        get
        {
            foreach (var member in Owner.ChatMemberCenter.All)
            {
                if (member.ChatRoomCenter.Active is { } room)
                {
                    yield return room;
                }
            }
        }
    }

    public ChatRoom Active
    {
        get
        {
            var rooms = Managers.ChatRoomManager;
            if (_active is { } stored && !ReferenceEquals(stored, rooms.Dummy) && ReferenceEquals(rooms.FindByInstanceId(stored.Record.InstanceId), stored))
            {
                return stored;
            }

            _active = Default() ?? rooms.Dummy;
            return _active;
        }

        set => _active = value;
    }

    /// <summary>The unread lines of the group and private rooms and the friend requests received.</summary>
    public int InstanceChatRoomRedDotTotalCount
    {
        get
        {
            // Loops, not queries: the HUD's chat strip counts again after each publishing it hears.
            var count = 0;
            foreach (var room in All)
            {
                if (room.PrivateChatRoom || room.GroupChatRoom)
                {
                    count += room.NewChatMessagesCount;
                }
            }

            foreach (var friend in Managers.FriendManager.All)
            {
                if (friend.Follower)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The private room shared with that player, if any.</summary>
    public ChatRoom? FindPrivate(long userInstanceId) =>
        All.FirstOrDefault(room => room.PrivateChatRoom && room.ChatMemberCenter.All.Any(member => member.Record.UserInstanceId == userInstanceId));

    public void SetActiveForAllianceIfExist()
    {
        if (All.FirstOrDefault(static room => room.AllianceChatRoom) is { } alliance)
        {
            _active = alliance;
            InstanceChatRoomList = false;
        }
    }

    public void SetActiveForKingdom()
    {
        _active = All.FirstOrDefault(static room => room.KingdomChatRoom);
        InstanceChatRoomList = false;
    }

    public void SetActiveForKingdomIfForAlliance()
    {
        if (_active is { AllianceChatRoom: true })
        {
            SetActiveForKingdom();
        }
    }

    // Its own method, so that the HUD's reads of the stored room make no closure.
    private ChatRoom? Default()
    {
        var hasAlliance = My.Alliance is not null;
        return All.FirstOrDefault(room => hasAlliance ? room.AllianceChatRoom : room.KingdomChatRoom);
    }
}
