using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Takes a typed line into a room the sender has joined and may speak in, without its control characters and
/// direction marks; a line with nothing left to show is refused. The server sets the line's sender, name, time and
/// type; each member's change log then brings the line to its clients at their next sync.
/// </summary>
internal sealed class ChatMessagingAnswer : Answer<ChatMessaging>
{
    protected override Packet Reply(ChatMessaging request, AnswerContext context)
    {
        if (string.IsNullOrEmpty(request.Message) || request.Message.Length > SampleChat.MaxMessageLength)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var text = TypedText.Clean(request.Message);
        if (TypedText.IsBlank(text))
        {
            return AnswerContext.Refusal(RefusalCodes.InvalidMessage);
        }

        var chat = context.Chat();
        if (chat.FindRoom(request.RoomInstanceId) is not { } room)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if (chat.FindMember(room.InstanceId, context.Player.UserId) is not { Role: ChatMemberRoleType.Owner or ChatMemberRoleType.Manager or ChatMemberRoleType.Member } member)
        {
            return AnswerContext.Refusal(RefusalCodes.NotChatMember);
        }

        if (member.State != ChatMemberStateType.Normal)
        {
            return AnswerContext.Refusal(RefusalCodes.ChatRestricted);
        }

        var line = chat.AddLine(room.InstanceId, member, context.Player.LordState.NickName, ChatMessageContentType.Plain, text, null, context.UtcNow);

        // A member who signed in before the sender joined holds neither its membership nor its user, without which
        // the line has no sender (a blocked sender's line would show as written).
        context.ForRoom(room.InstanceId, member, member.InstanceId);
        if (SampleChat.UserOf(context.World, member.UserInstanceId) is { } sender)
        {
            context.ForRoom(room.InstanceId, sender, sender.InstanceId);
        }

        context.ForRoom(room.InstanceId, line, line.InstanceId);
        return context.ChangedRecords();
    }
}
