using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A player's line shouted to the whole kingdom: a line of 1 to 100 characters, sent as the player's name wrote it.</summary>
internal sealed class ChatMegaphoneAnswer : Answer<ChatMegaphone>
{
    public const int MaxLength = 100;

    protected override Packet Reply(ChatMegaphone request, AnswerContext context)
    {
        if (string.IsNullOrWhiteSpace(request.Message) || request.Message.Length > MaxLength)
        {
            return AnswerContext.Refusal("InvalidMessage");
        }

        KingdomBroadcasts.Shout(context, context.Player.User().NickName ?? string.Empty, request.Message);
        return context.ChangedRecords();
    }
}
