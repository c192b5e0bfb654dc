using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Makes a group room the sender owns and invites the users it names. A titled room takes a group privacy. The chat
/// window's quick creation sends no title: with one user it is that user's private room, with more an open group
/// room.
/// </summary>
internal sealed class ChatRoomCreationAnswer : Answer<ChatRoomCreation>
{
    protected override Packet Reply(ChatRoomCreation request, AnswerContext context)
    {
        var invited = request.UserInstanceIds ?? [];
        var untitled = string.IsNullOrEmpty(request.Title);
        if (untitled && request.Privacy == ChatRoomPrivacyType.Private && invited.Length == 1)
        {
            return PrivateChatRooms.Make(context, invited[0]);
        }

        var quick = untitled && request.Privacy == ChatRoomPrivacyType.Public && invited.Length >= 2;
        if ((!quick && !GroupChatRooms.ValidTitle(request.Title)) || !GroupChatRooms.IsGroup(request.Privacy) || request.Description?.Length > SampleChat.MaxMessageLength)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var chat = context.Chat();
        if (GroupChatRooms.InvitationRefusal(context, null, invited) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        var (room, owner) = chat.AddGroupRoom(context.Player.UserId, TypedText.Clean(request.Title), TypedText.Clean(request.Description, lines: true), request.Privacy, context.Player.CurrentKingdom.InstanceId);
        context.Changed(room, room.InstanceId);
        context.Changed(owner, owner.InstanceId);
        GroupChatRooms.Invite(context, room, invited);
        return context.ChangedRecords();
    }
}
