/*
 * Marks the room record as deleted and passes it on to the room, so that its members can learn of
 * the deletion from the record itself.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Deletes a group room; only its owner may.</summary>
internal sealed class ChatRoomDeletionAnswer : Answer<ChatRoomDeletion>
{
    protected override Packet Reply(ChatRoomDeletion request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (room, mine))
        {
            return missing;
        }

        // A null membership fails this pattern too, so a sender without one gets NoRight.
        if (mine is not { Role: ChatMemberRoleType.Owner })
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        room.Deleted = true;
        context.ForRoom(room.InstanceId, room, room.InstanceId);
        return context.ChangedRecords();
    }
}
