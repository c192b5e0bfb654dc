using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Turns down an invitation the sender holds; the sender is then outside the room, as one who left.</summary>
internal sealed class ChatRoomInvitationRefusingAnswer : Answer<ChatRoomInvitationRefusing>
{
    protected override Packet Reply(ChatRoomInvitationRefusing request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (_, mine))
        {
            return missing;
        }

        if (mine is not { Role: ChatMemberRoleType.Invitee })
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        mine.Role = ChatMemberRoleType.Leaver;
        return GroupChatRooms.Changed(context, mine);
    }
}
