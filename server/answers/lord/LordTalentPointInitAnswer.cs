/*
 * Resets a talent page at the price of one reset item, with LordTalentReset deciding whether the
 * page may be reset and then doing it.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Resetting a page with the reset item.</summary>
internal sealed class LordTalentPointInitAnswer : Answer<LordTalentPointInit>
{
    protected override Packet Reply(LordTalentPointInit request, AnswerContext context)
    {
        if (LordTalentReset.Check(context, request.LordTalentPageInstanceId) is { } refusal)
        {
            return refusal;
        }
        if (context.Player.ItemHoldings.QuantityOf(LordTalentReset.ResetItemKey) < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }
        // Spent only after both checks pass; the reply holding this record goes into Reset, whose
        // result is the answer.
        var used = ItemUse.AddItem(context, LordTalentReset.ResetItemKey, -1);
        return LordTalentReset.Reset(context, request.LordTalentPageInstanceId, new MyGameDataReply { StackableDataRecords = [used.Record] });
    }
}
