using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One user's membership of one chat room, with its role and state.</summary>
public sealed class ChatMember : RecordObject<ChatMember, ChatMemberDataRecord>
{
    public ChatMember(ChatMemberDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        ChatRoomCenter = new ChatMemberChatRoomCenter(this);
        FriendCenter = new ChatMemberFriendCenter(this);
        UserCenter = new ChatMemberUserCenter(this);
    }

    public ChatMemberChatRoomCenter ChatRoomCenter { get; }

    public ChatMemberFriendCenter FriendCenter { get; }

    public ChatMemberUserCenter UserCenter { get; }

    public bool Owner => Record.Role == ChatMemberRoleType.Owner;

    public bool Manager => Record.Role == ChatMemberRoleType.Manager;

    public bool Member => Record.Role == ChatMemberRoleType.Member;

    public bool Invitee => Record.Role == ChatMemberRoleType.Invitee;

    public bool Guest => Record.Role == ChatMemberRoleType.Guest;

    public bool Leaver => Record.Role == ChatMemberRoleType.Leaver;

    public bool Joined => Record.Role is ChatMemberRoleType.Owner or ChatMemberRoleType.Manager or ChatMemberRoleType.Member;

    public bool Kicked => (Record.State & ChatMemberStateType.Kicked) != 0;

    /// <summary>Muted and nothing else: a muted member who was also kicked or banned is not counted as muted.</summary>
    public bool Muted => Record.State == ChatMemberStateType.Muted;

    /// <summary>The user may be invited into the room again.</summary>
    public bool Invitable => Kicked || Leaver;
}
