using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Leaves a group room, or withdraws one's asking to join. An owner who leaves hands the room to its first manager,
/// else its first member; with neither the room is deleted, so that no room stays without an owner.
/// </summary>
internal sealed class ChatRoomLeavingAnswer : Answer<ChatRoomLeaving>
{
    protected override Packet Reply(ChatRoomLeaving request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (room, mine))
        {
            return missing;
        }

        if (!GroupChatRooms.Joined(mine) && mine is not { Role: ChatMemberRoleType.Guest })
        {
            return AnswerContext.Refusal(RefusalCodes.NotChatMember);
        }

        if (mine!.Role == ChatMemberRoleType.Owner)
        {
            var members = context.World.Chat.Members.Where(m => m.RoomInstanceId == room.InstanceId && m != mine).ToList();
            if ((members.Find(static m => m.Role == ChatMemberRoleType.Manager) ?? members.Find(static m => m.Role == ChatMemberRoleType.Member)) is { } successor)
            {
                successor.Role = ChatMemberRoleType.Owner;
                context.ForRoom(room.InstanceId, successor, successor.InstanceId);
            }
            else
            {
                room.Deleted = true;
                context.ForRoom(room.InstanceId, room, room.InstanceId);
            }
        }

        mine.Role = ChatMemberRoleType.Leaver;
        return GroupChatRooms.Changed(context, mine);
    }
}
