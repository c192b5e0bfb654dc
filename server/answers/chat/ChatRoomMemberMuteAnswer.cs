/*
 * Sets the Muted flag on another member's state, after GroupChatRooms.Administered has found the
 * room and target and confirmed that the sender's role rules the target's.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Forbids a joined member to write in a group room, by the sender's role.</summary>
internal sealed class ChatRoomMemberMuteAnswer : Answer<ChatRoomMemberMute>
{
    protected override Packet Reply(ChatRoomMemberMute request, AnswerContext context)
    {
        if (GroupChatRooms.Administered(context, request.RoomInstanceId, request.MemberInstanceId, out var refusal) is not var (_, _, target))
        {
            return refusal;
        }

        // Administered also passes a Guest, who is only asking to join, so the target's own
        // membership is tested here.
        if (!GroupChatRooms.Joined(target))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if ((target.State & ChatMemberStateType.Muted) != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        target.State |= ChatMemberStateType.Muted;
        return GroupChatRooms.Changed(context, target);
    }
}
