using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Buying items for gold by a shop row's key: the row must be of the gold shop, the gold must cover its price and the
/// items must fit under the item's limit.
/// </summary>
internal sealed class PurchaseStackableByShopAnswer : Answer<PurchaseStackableByShop>
{
    private const long GoldKey = 10000;

    protected override Packet Reply(PurchaseStackableByShop request, AnswerContext context)
    {
        if (request.BuyQuantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (SampleTables.ShopRow(request.DataKey) is not { } shop || SampleTables.Stackable(shop.GoodsDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (shop.ShopType != ShopType.GoldShop || shop.PurchasePrice <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var price = (long)shop.PurchasePrice * request.BuyQuantity;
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
