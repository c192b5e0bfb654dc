/*
 * Resets a talent page for gold by running each refusal first, then the charge, then the reset, so
 * a refused request returns before gold is taken.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Resetting a page for the reset item's gold price.</summary>
internal sealed class LordTalentPointInitByGoldAnswer : Answer<LordTalentPointInitByGold>
{
    protected override Packet Reply(LordTalentPointInitByGold request, AnswerContext context)
    {
        if (LordTalentReset.Check(context, request.LordTalentPageInstanceId) is { } refusal)
        {
            return refusal;
        }
        var price = LordTalentReset.GoldPrice;
        // GoldPrice gives 0 when the reset item has no row, so a missing price refuses here
        // instead of resetting for free.
        if (price <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (context.Player.PointHoldings.QuantityOf(LordTalentReset.GoldKey) < price)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var paid = ItemUse.AddPoint(context, LordTalentReset.GoldKey, -price);
        // The reply already holds the gold record; Reset adds the talents to that same object.
        return LordTalentReset.Reset(context, request.LordTalentPageInstanceId, new MyGameDataReply { PointDataRecords = [paid.Record] });
    }
}
