using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Puts a member out of a group room, or turns down one's asking to join, by the sender's role.</summary>
internal sealed class ChatMemberKickingAnswer : Answer<ChatMemberKicking>
{
    protected override Packet Reply(ChatMemberKicking request, AnswerContext context)
    {
        if (GroupChatRooms.Administered(context, request.RoomInstanceId, request.MemberInstanceId, out var refusal) is not var (_, _, target))
        {
            return refusal;
        }

        if ((target.State & ChatMemberStateType.Kicked) != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        target.State |= ChatMemberStateType.Kicked;
        return GroupChatRooms.Changed(context, target);
    }
}
