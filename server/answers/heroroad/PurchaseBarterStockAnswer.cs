using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Buying units of a barter offer of either stand: an open offer with enough stock (an unlimited one up to the per-purchase limit),
/// paid in full with its price point or item; only point and item goods can be given here. The stock, the price
/// paid and the goods come back in the reply.
/// </summary>
internal sealed class PurchaseBarterStockAnswer : Answer<PurchaseBarterStock>
{
    protected override Packet Reply(PurchaseBarterStock request, AnswerContext context)
    {
        if (SampleHeroRoadTables.Restock(request.BarterStockKey) is not { } offer
            || offer.StandTag is not (BarterStandType.HeroRoad or BarterStandType.Vip)
            || offer.GoodsType is not (BarterGoodsType.Point or BarterGoodsType.Stackable))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // A counted offer sells up to its stock (below), an unlimited one up to the per-purchase limit.
        var unlimited = offer.RestockType == BarterRestockType.Unlimited;
        if (request.Quantity < 1 || (unlimited && request.Quantity > BarterStocks.MaxPerPurchase))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var player = context.Player;
        var road = player.HeroRoad;
        var chapter = HeroRoadProgress.CurrentChapter(road)?.ChapterNumber ?? 0;
        var vip = SampleVipTables.LevelAt(player.PointHoldings.QuantityOf(ItemKey.Point.VipPoint));
        if (!BarterStocks.IsOpen(offer, chapter, vip))
        {
            return AnswerContext.Refusal(HeroRoadRefusals.OfferClosed);
        }

        var stock = BarterStocks.Current(road, offer, context.UtcNow);
        if (!unlimited && stock.Quantity < request.Quantity)
        {
            return AnswerContext.Refusal(HeroRoadRefusals.SoldOut);
        }

        // A price past 64 bits would wrap below the balance and pay the player instead.
        var price = offer.PriceAmount > 0 && request.Quantity > long.MaxValue / offer.PriceAmount ? long.MaxValue : offer.PriceAmount * request.Quantity;
        var held = offer.PriceType == BarterPriceType.Point ? player.PointHoldings.QuantityOf(offer.PriceKey) : player.ItemHoldings.QuantityOf(offer.PriceKey);
        if (held < price || price < 0)
        {
            return AnswerContext.Refusal(offer.PriceKey == ItemKey.Point.HeroCoin ? HeroRoadRefusals.NotEnoughHeroCoins : RefusalCodes.NotEnoughResources);
        }

        var reply = new RecordSet();
        if (offer.PriceType == BarterPriceType.Point)
        {
            reply.Add(ItemUse.AddPoint(context, offer.PriceKey, -price).Record);
        }
        else
        {
            reply.Add(ItemUse.AddItem(context, offer.PriceKey, -price).Record);
        }

        var amount = Math.Max(1, offer.GoodsAmount) * request.Quantity;
        if (offer.GoodsType == BarterGoodsType.Point)
        {
            reply.Add(ItemUse.AddPoint(context, offer.GoodDataKey, amount).Record);
        }
        else
        {
            reply.Add(ItemUse.AddItem(context, offer.GoodDataKey, amount).Record);
        }

        if (!unlimited)
        {
            stock.Quantity -= request.Quantity;
        }

        var copy = SampleHeroRoad.Copy(stock);
        context.Changed(copy, copy.InstanceId);
        reply.Add(copy);
        return reply.ToReply();
    }
}
