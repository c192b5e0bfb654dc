/*
 * Sells one offer from the player's trading post list. All the checks come before the first
 * change, so a refused request leaves the holdings and the list as they were; after them the price
 * is taken, the goods are added, the offer is marked sold and the reply comes from the context.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Buying an offer on the list: its price is taken, its goods given, and it leaves the list.</summary>
internal sealed class TradingPostPurchaseAnswer : Answer<TradingPostPurchase>
{
    protected override Packet Reply(TradingPostPurchase request, AnswerContext context)
    {
        var post = context.Player.TradingPostState;
        // Being in the sample table is not enough: the key must also be on this player's own list.
        if (!post.Keys.Contains(request.TradeRandomDataKey) || SampleTradeTables.Offer(request.TradeRandomDataKey) is not { } offer)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (TradingPostChanges.PointKeyOf(offer.GoodsCostType) is not { } costKey)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (context.Player.PointHoldings.QuantityOf(costKey) < offer.GoodsCost)
        {
            return AnswerContext.Refusal(costKey == ItemKey.Point.Gold ? RefusalCodes.NotEnoughGold : RefusalCodes.NotEnoughResources);
        }

        ItemUse.AddPoint(context, costKey, -offer.GoodsCost);
        if (offer.GoodsKeyType == TradeRandomGoodsKeyType.Point)
        {
            ItemUse.AddPoint(context, offer.GoodsKey, offer.GoodsAmount);
        }
        else
        {
            ItemUse.AddItem(context, offer.GoodsKey, offer.GoodsAmount);
        }

        // Marked only once paid for and delivered.
        post.Sold(offer.Key);
        TradingPostChanges.Note(context);
        return context.ChangedRecords();
    }
}
