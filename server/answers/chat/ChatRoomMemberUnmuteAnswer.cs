/*
 * Clears the Muted flag that the mute request sets, behind the same GroupChatRooms.Administered
 * check, which needs the sender's own state to be Normal.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Lets a muted member write again, by the sender's role.</summary>
internal sealed class ChatRoomMemberUnmuteAnswer : Answer<ChatRoomMemberUnmute>
{
    protected override Packet Reply(ChatRoomMemberUnmute request, AnswerContext context)
    {
        if (GroupChatRooms.Administered(context, request.RoomInstanceId, request.MemberInstanceId, out var refusal) is not var (_, _, target))
        {
            return refusal;
        }

        if (!GroupChatRooms.Joined(target))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if ((target.State & ChatMemberStateType.Muted) == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        // Only this bit is removed, so any other flag in the target's state stays as it was.
        target.State &= ~ChatMemberStateType.Muted;
        return GroupChatRooms.Changed(context, target);
    }
}
