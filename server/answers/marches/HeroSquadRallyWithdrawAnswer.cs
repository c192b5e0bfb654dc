using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A held rally recall item on the march leading a rally, gathering or on its way: the rally breaks up.</summary>
internal sealed class HeroSquadRallyWithdrawAnswer : Answer<HeroSquadRallyWithdraw>
{
    protected override Packet Reply(HeroSquadRallyWithdraw request, AnswerContext context)
    {
        if (MarchItems.RallyRecallRefusal(context, request.SquadInstanceId, out var march) is { } refused)
        {
            return refused;
        }
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.Withdraw, out var item, out _) is { } refusal)
        {
            return refusal;
        }
        if (item.Key != MarchItems.RallyRecallKey)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var records = MarchItems.RallyRecall(context, march);
        records.Add(ItemUse.AddItem(context, item.Key, -1).Record);
        return records.ToReply();
    }
}
