/*
 * Checks an invitation in steps, each with its own refusal, before GroupChatRooms.Invite changes
 * any membership. InvitationRefusal judges the whole list first, so one unfit user refuses the
 * request and nobody is invited.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Invites users into a group room; only its owner and managers invite.</summary>
internal sealed class ChatRoomMemberInvitingAnswer : Answer<ChatRoomMemberInviting>
{
    protected override Packet Reply(ChatRoomMemberInviting request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (room, mine))
        {
            return missing;
        }

        if (!GroupChatRooms.Hosts(mine))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // A null list is treated as empty and refused here, because InvitationRefusal finds
        // nothing wrong with an empty list.
        var invited = request.UserInstanceIds ?? [];
        if (invited.Length == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        if (GroupChatRooms.InvitationRefusal(context, room, invited) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        GroupChatRooms.Invite(context, room, invited);
        return context.ChangedRecords();
    }
}
