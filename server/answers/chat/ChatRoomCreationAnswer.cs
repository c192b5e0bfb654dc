using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Makes a group room the sender owns, with a title and a group privacy, and invites the users it names.</summary>
internal sealed class ChatRoomCreationAnswer : Answer<ChatRoomCreation>
{
    protected override Packet Reply(ChatRoomCreation request, AnswerContext context)
    {
        if (!GroupChatRooms.ValidTitle(request.Title) || !GroupChatRooms.IsGroup(request.Privacy) || request.Description?.Length > SampleChat.MaxMessageLength)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var invited = request.UserInstanceIds ?? [];
        var chat = context.Chat();
        if (GroupChatRooms.InvitationRefusal(context, null, invited) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        var (room, owner) = chat.AddGroupRoom(context.Player.UserId, request.Title!, request.Description, request.Privacy, context.Player.CurrentKingdom.InstanceId);
        context.Changed(room, room.InstanceId);
        context.Changed(owner, owner.InstanceId);
        GroupChatRooms.Invite(context, room, invited);
        return context.ChangedRecords();
    }
}
