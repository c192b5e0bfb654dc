/*
 * Checks the march, the quantity, the item's row and the price in that order, and changes nothing
 * until all have passed. The march is then sped up and the gold taken, and one reply carries the
 * records of both.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A march speed-up item bought for its gold price and used at once on a march on its way.</summary>
internal sealed class HeroSquadSpeedUpImmediatelyAnswer : Answer<HeroSquadSpeedUpImmediately>
{
    protected override Packet Reply(HeroSquadSpeedUpImmediately request, AnswerContext context)
    {
        if (MarchItems.SpeedUpRefusal(context, request.HeroSquadInstanceId, request.TargetState, out var march) is { } refused)
        {
            return refused;
        }
        // No held stack limits the amount here, so the range is tested directly, before a price is
        // worked out from it.
        if (request.UseQuantity is < 1 or > ItemUse.MaxQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (SampleTables.Stackable(request.StackableDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (row.Type != StackableEffecType.Acceleration || !MarchItems.SpeedsUpMarches(row))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (MarchItems.PriceRefusal(context, row, request.UseQuantity, out var price) is { } unpaid)
        {
            return unpaid;
        }

        var records = MarchItems.SpeedUp(context, march, row, request.UseQuantity);
        // The price covers the whole quantity and is negated because AddPoint adds to the holding.
        records.Add(ItemUse.AddPoint(context, MarchItems.GoldKey, -price).Record);
        return records.ToReply();
    }
}
