/*
 * Refuses a march that cannot be recalled, an unknown or unsuitable item and a price that cannot
 * be met, all before the recall. The march is then recalled and the gold taken, and both records
 * go into one reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A recall item bought for its gold price and used at once on a march on its way out.</summary>
internal sealed class HeroSquadWithdrawImmediatelyAnswer : Answer<HeroSquadWithdrawImmediately>
{
    protected override Packet Reply(HeroSquadWithdrawImmediately request, AnswerContext context)
    {
        if (MarchItems.RecallRefusal(context, request.SquadInstanceId, request.RallyInstanceId, out var march) is { } refused)
        {
            return refused;
        }
        if (SampleTables.Stackable(request.StackableDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        // The rally recall item is used under the Withdraw type too, so its key is shut out here
        // and left to the rally answers.
        if (row.Type != StackableEffecType.Withdraw || row.Key == MarchItems.RallyRecallKey)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        if (MarchItems.PriceRefusal(context, row, 1, out var price) is { } unpaid)
        {
            return unpaid;
        }

        var records = MarchItems.Recall(context, march);
        records.Add(ItemUse.AddPoint(context, MarchItems.GoldKey, -price).Record);
        return records.ToReply();
    }
}
