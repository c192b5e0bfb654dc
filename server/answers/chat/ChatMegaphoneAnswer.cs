using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A player's line shouted to the whole kingdom: a line of 1 to 100 characters, sent as the player's name wrote it
/// without its control characters and direction marks, for the settings' megaphone price in gold; refused with
/// nothing to show, without a price or when the gold falls short.
/// </summary>
internal sealed class ChatMegaphoneAnswer : Answer<ChatMegaphone>
{
    public const int MaxLength = 100;

    protected override Packet Reply(ChatMegaphone request, AnswerContext context)
    {
        var message = TypedText.Clean(request.Message);
        if (request.Message is not { Length: <= MaxLength } || TypedText.IsBlank(message))
        {
            return AnswerContext.Refusal(RefusalCodes.InvalidMessage);
        }

        var cost = (long)Math.Ceiling(SampleTables.LordSetting(ItemKey.BaseLordSettings.MegaphoneGoldCost));
        if (cost <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (context.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold) < cost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, ItemKey.Point.Gold, -cost);
        KingdomBroadcasts.Shout(context, context.Player.User().NickName ?? string.Empty, message);
        return context.ChangedRecords();
    }
}
