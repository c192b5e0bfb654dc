/*
 * Sells an item for gold by pricing the whole quantity from its table row, then taking the gold
 * and adding the items once the checks pass.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Buying pieces of an item that gold can buy, at its gold price each.</summary>
internal sealed class PurchaseStackableByGoldAnswer : Answer<PurchaseStackableByGold>
{
    protected override Packet Reply(PurchaseStackableByGold request, AnswerContext context)
    {
        if (SampleTables.Stackable(request.StackableDataKey) is not { IsPurchaseByGold: true, PurchaseGold: > 0 } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        // Must precede the pricing: a quantity of -2 would give a negative cost, pass the gold
        // check and credit gold below.
        if (request.BuyQuantity < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var gold = (long)row.PurchaseGold * request.BuyQuantity;
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        ItemUse.AddItem(context, row.Key, request.BuyQuantity);
        return context.ChangedRecords();
    }
}
