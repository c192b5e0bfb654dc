/*
 * Validates all three new values before writing any, so a refused request leaves the room
 * untouched. An accepted one overwrites title, description and privacy together, then notes the
 * room as changed for its members.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Changes a group room's title, description and privacy; its owner and managers may, keeping it a group room.</summary>
internal sealed class ChatRoomModifyingAnswer : Answer<ChatRoomModifying>
{
    protected override Packet Reply(ChatRoomModifying request, AnswerContext context)
    {
        if (GroupChatRooms.Find(context, request.RoomInstanceId, out var missing) is not var (room, mine))
        {
            return missing;
        }

        if (!GroupChatRooms.Hosts(mine))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // Lengths are measured on the text as sent, before cleaning. A null description passes,
        // since comparing a null length gives false.
        if (!GroupChatRooms.ValidTitle(request.Title) || !GroupChatRooms.IsGroup(request.Privacy) || request.Description?.Length > SampleChat.MaxMessageLength)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        room.Title = TypedText.Clean(request.Title);
        room.Description = TypedText.Clean(request.Description, lines: true);
        room.Privacy = request.Privacy;
        context.ForRoom(room.InstanceId, room, room.InstanceId);
        return context.ChangedRecords();
    }
}
