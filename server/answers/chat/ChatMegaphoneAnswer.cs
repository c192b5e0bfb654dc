using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A player's line shouted to the whole kingdom: a line of 1 to 100 characters, sent as the player's name wrote it,
/// for the settings' megaphone price in gold; refused without a price or when the gold falls short.
/// </summary>
internal sealed class ChatMegaphoneAnswer : Answer<ChatMegaphone>
{
    public const int MaxLength = 100;

    protected override Packet Reply(ChatMegaphone request, AnswerContext context)
    {
        if (string.IsNullOrWhiteSpace(request.Message) || request.Message.Length > MaxLength)
        {
            return AnswerContext.Refusal("InvalidMessage");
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
        KingdomBroadcasts.Shout(context, context.Player.User().NickName ?? string.Empty, request.Message);
        return context.ChangedRecords();
    }
}
