using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A recall item on a march on its way out: it turns round where it stands and comes back over the share of the
/// route it covered, so it arrives at nothing. Marches of a rally are not recalled here.
/// </summary>
internal sealed class HeroSquadWithdrawAnswer : Answer<HeroSquadWithdraw>
{
    protected override Packet Reply(HeroSquadWithdraw request, AnswerContext context)
    {
        if (request.RallyInstanceId != 0 || context.World.Marches.Find(request.SquadInstanceId) is not { } march)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (march.State != HeroSquadStateType.Moving)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.Withdraw, out var item, out _) is { } refusal)
        {
            return refusal;
        }

        var now = context.UtcNow;
        var covered = march.Progress(now);
        var back = march.RouteTime(march.Home, march.Target).TotalMilliseconds * covered;
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, now, now.AddMilliseconds(back), MovingEventType.Withdraw, Math.Clamp(1f - covered, 0f, 1f));
        var records = MarchRecords.Changed(context, march);
        records.Add(ItemUse.AddItem(context, item.Key, -1).Record);
        return records.ToReply();
    }
}
