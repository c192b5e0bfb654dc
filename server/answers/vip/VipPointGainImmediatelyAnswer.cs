/*
 * Checks the count, the shop price and the gold held, then swaps gold for VIP points in one step;
 * the bought item is never added to the player's items.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Buying one VIP point item of the VIP shop with gold and using it at once.</summary>
internal sealed class VipPointGainImmediatelyAnswer : Answer<VipPointGainImmediately>
{
    private const long GoldKey = 10000;

    protected override Packet Reply(VipPointGainImmediately request, AnswerContext context)
    {
        // Price and points are both applied once, not multiplied by the count, so a count other
        // than 1 would be charged and credited wrongly.
        if (request.UseQuantity != 1)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var price = SampleTables.ShopPrice(request.StackableDataKey, ShopType.VipShop);
        // A price of zero or less is refused, so the -price below always takes gold: at a price of
        // 50, 120 gold becomes 70.
        if (price <= 0 || SampleTables.Stackable(request.StackableDataKey) is not { Type: StackableEffecType.Vip } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (context.Player.PointHoldings.QuantityOf(GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var gold = ItemUse.AddPoint(context, GoldKey, -price);
        var points = ItemUse.AddPoint(context, ItemKey.Point.VipPoint, row.Value1);
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { PointDataRecords = [gold.Record, points.Record], UserDataRecords = [user] };
    }
}
