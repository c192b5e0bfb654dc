using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Finishing the running job of a barracks of the player at once: the request names the kind in the job, and gold for
/// the time left is taken. The job then stands finished, its troops waiting to be collected.
/// </summary>
internal sealed class ImmediatelyDoneStartedTrainingTroopAnswer : Answer<ImmediatelyDoneStartedTrainingTroop>
{
    protected override Packet Reply(ImmediatelyDoneStartedTrainingTroop request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOfBuilding(request.BuildingInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (barracks.Idle || barracks.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (request.TroopDataKey != barracks.Key)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (TroopJobs.Realm is not { } realm || BuildingJobRules.GoldForSeconds((barracks.End - context.UtcNow).TotalSeconds, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = TroopJobs.Pay(context, default, gold);
        barracks.End = context.UtcNow;
        return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [], points);
    }
}
