/*
 * Validates the whole exchange before changing anything: ItemUse.Check covers the item and
 * quantity, then the target row and its payout are tested. Holdings change only after the last
 * refusal, so a refused request costs the player nothing.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Trading exchange items in: the chosen row must be of the item's exchange group (its Value1); each item spent gives the row's amount of its item or point.</summary>
internal sealed class StackableConvertAnswer : Answer<StackableConvert>
{
    protected override Packet Reply(StackableConvert request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseQuantity, StackableEffecType.Exchange, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        // A Value1 of zero counts as no exchange group, so it is refused even if the target's
        // GroupId is zero too.
        if (SampleTables.Exchange(request.ExchangeDataKey) is not { } target || row.Value1 == 0 || target.GroupId != row.Value1 || target.ItemAmount <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // Multiplied in 64 bits so a large product does not wrap; 3 per item for 5 items gives 15.
        var amount = (long)target.ItemAmount * request.UseQuantity;
        if (target.ItemType == MaterialType.Stackable && SampleTables.Stackable(target.ItemKey) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        var spent = ItemUse.AddItem(context, item.Key, -request.UseQuantity);
        if (target.ItemType == MaterialType.Point)
        {
            return new MyGameDataReply { StackableDataRecords = [spent.Record], PointDataRecords = [ItemUse.AddPoint(context, target.ItemKey, amount).Record] };
        }
        return new MyGameDataReply { StackableDataRecords = [spent.Record, ItemUse.AddItem(context, target.ItemKey, amount).Record] };
    }
}
