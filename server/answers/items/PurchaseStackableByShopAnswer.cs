using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Buying items for gold: the row must be sold for gold, the gold must cover the price and the items must fit under the row's limit.</summary>
internal sealed class PurchaseStackableByShopAnswer : Answer<PurchaseStackableByShop>
{
    private const long GoldKey = 10000;

    protected override Packet Reply(PurchaseStackableByShop request, AnswerContext context)
    {
        if (request.BuyQuantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (SampleTables.Stackable(request.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (!row.IsPurchaseByGold || row.PurchaseGold <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var price = (long)row.PurchaseGold * request.BuyQuantity;
        if (context.Player.PointHoldings.QuantityOf(GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        if (row.MaxQuantity > 0 && context.Player.ItemHoldings.QuantityOf(row.Key) + request.BuyQuantity > row.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var gold = ItemUse.AddPoint(context, GoldKey, -price);
        var bought = ItemUse.AddItem(context, row.Key, request.BuyQuantity);
        return new MyGameDataReply { PointDataRecords = [gold.Record], StackableDataRecords = [bought.Record] };
    }
}
