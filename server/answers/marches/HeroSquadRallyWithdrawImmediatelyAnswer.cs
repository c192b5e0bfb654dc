using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A rally recall item bought for its gold price and used at once on the march leading a rally: the rally breaks up.</summary>
internal sealed class HeroSquadRallyWithdrawImmediatelyAnswer : Answer<HeroSquadRallyWithdrawImmediately>
{
    protected override Packet Reply(HeroSquadRallyWithdrawImmediately request, AnswerContext context)
    {
        if (MarchItems.RallyRecallRefusal(context, request.SquadInstanceId, out var march) is { } refused)
        {
            return refused;
        }
        if (SampleTables.Stackable(MarchItems.RallyRecallKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (MarchItems.PriceRefusal(context, row, 1, out var price) is { } unpaid)
        {
            return unpaid;
        }

        var records = MarchItems.RallyRecall(context, march);
        records.Add(ItemUse.AddPoint(context, MarchItems.GoldKey, -price).Record);
        return records.ToReply();
    }
}
