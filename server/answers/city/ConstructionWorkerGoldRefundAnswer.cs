using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Worker contracts used by a player whose expansion worker is permanent, and so has no open time to extend: each is
/// taken back for the gold it is sold for. While the expansion worker is temporary the contracts serve it instead.
/// </summary>
internal sealed class ConstructionWorkerGoldRefundAnswer : Answer<ConstructionWorkerGoldRefund>
{
    protected override Packet Reply(ConstructionWorkerGoldRefund request, AnswerContext context)
    {
        if (context.Player.Construction.Expansion.Type != ConstructionWorkerType.Permanent)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseQuantity, StackableEffecType.ConstructionWorkerActive, out var item, out var row) is { } unusable)
        {
            return unusable;
        }

        ItemUse.AddItem(context, item.Key, -request.UseQuantity);
        ItemUse.AddPoint(context, LevelUpCost.GoldKey, (long)Math.Max(0, row.PurchaseGold) * request.UseQuantity);
        return context.ChangedRecords();
    }
}
