using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A held recall item on a march on its way out. Marches of a rally are not recalled here.</summary>
internal sealed class HeroSquadWithdrawAnswer : Answer<HeroSquadWithdraw>
{
    protected override Packet Reply(HeroSquadWithdraw request, AnswerContext context)
    {
        if (MarchItems.RecallRefusal(context, request.SquadInstanceId, request.RallyInstanceId, out var march) is { } refused)
        {
            return refused;
        }
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.Withdraw, out var item, out _) is { } refusal)
        {
            return refusal;
        }
        if (item.Key == MarchItems.RallyRecallKey)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var records = MarchItems.Recall(context, march);
        records.Add(ItemUse.AddItem(context, item.Key, -1).Record);
        return records.ToReply();
    }
}
