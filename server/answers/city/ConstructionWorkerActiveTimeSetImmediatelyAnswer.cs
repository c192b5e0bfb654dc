/*
 * Checks the worker, the quantity, the contract's row and the player's gold in that order, then
 * takes the gold and extends the worker's open time without the contracts ever entering the item
 * holdings.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Buys worker contracts for gold and uses them at once on the temporary expansion worker.</summary>
internal sealed class ConstructionWorkerActiveTimeSetImmediatelyAnswer : Answer<ConstructionWorkerActiveTimeSetImmediately>
{
    protected override Packet Reply(ConstructionWorkerActiveTimeSetImmediately request, AnswerContext context)
    {
        if (WorkerExtension.Find(context, request.ConstructionWorkerInstanceId, out var worker) is { } refused)
        {
            return refused;
        }
        // No held item is looked up here, so the quantity is checked directly; at least 1 also
        // keeps the price below above zero.
        if (request.UseQuantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (SampleTables.Stackable(request.StackableDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (row is not { Type: StackableEffecType.ConstructionWorkerActive, IsPurchaseByGold: true, PurchaseGold: > 0 })
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        // Widened to long before multiplying, so the product is worked out in 64 bits: 500 gold
        // times 3 contracts asks 1500.
        var gold = (long)row.PurchaseGold * request.UseQuantity;
        if (context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        WorkerExtension.Extend(context, worker, row, request.UseQuantity);
        return context.ChangedRecords();
    }
}
