using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Posts a link line (a shared mail or tile) into the sender's kingdom or alliance room, its content written as the
/// client reads it; the sender must be a member who may speak there, and the alliance room needs an alliance.
/// </summary>
internal static class ChatLinkLines
{
    public const string NoAlliance = "NoAlliance";

    public static Packet Post<TContent>(AnswerContext context, bool alliance, ChatMessageContentType type, TContent content)
        where TContent : class
    {
        var player = context.Player;
        if (alliance && player.Alliance.InstanceId == 0)
        {
            return AnswerContext.Refusal(NoAlliance);
        }

        var chat = context.Chat();
        var roomId = alliance ? SampleChat.AllianceRoomId(player.Alliance.InstanceId) : SampleChat.KingdomRoomId(player.CurrentKingdom.InstanceId);
        if (chat.FindMember(roomId, context.Player.UserId) is not { State: ChatMemberStateType.Normal } member)
        {
            return AnswerContext.Refusal(RefusalCodes.NotChatMember);
        }

        var line = chat.AddLine(roomId, member, player.LordState.NickName, type, null, EmbeddedXml.Write(content), context.UtcNow);
        context.ForRoom(roomId, line, line.InstanceId);
        return context.ChangedRecords();
    }
}
