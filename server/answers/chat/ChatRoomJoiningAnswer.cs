using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Joins a group room: an invitee or anyone into a public room becomes a member; into a closed room one's asking
/// waits for its owner or a manager; an unlisted room takes only its invitees. A kicked or banned player is kept out.
/// </summary>
internal sealed class ChatRoomJoiningAnswer : Answer<ChatRoomJoining>
{
    protected override Packet Reply(ChatRoomJoining request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (room, mine))
        {
            return missing;
        }

        var invited = mine is { Role: ChatMemberRoleType.Invitee };
        if (!invited && mine is { } held && (held.State & (ChatMemberStateType.Kicked | ChatMemberStateType.Banned)) != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.ChatRestricted);
        }

        if (GroupChatRooms.Joined(mine) || mine is { Role: ChatMemberRoleType.Guest })
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var role = invited || room.Privacy == ChatRoomPrivacyType.Public ? ChatMemberRoleType.Member
            : room.Privacy == ChatRoomPrivacyType.Closed ? ChatMemberRoleType.Guest
            : (ChatMemberRoleType?)null;
        if (role is not { } joining)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        var member = context.World.Chat.Membership(room.InstanceId, context.Player.UserId, joining);
        member.Role = joining;
        member.Deleted = false;
        context.WholeRoomFor(context.Player, room);
        return GroupChatRooms.Changed(context, member);
    }
}
