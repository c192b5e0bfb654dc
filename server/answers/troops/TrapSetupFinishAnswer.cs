/*
 * Ends a running set-up early for gold, leaving the collecting to TrapSetupCompletionAnswer.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Finishing the running set-up at once: gold for the time left is taken, and the traps wait to be collected.</summary>
internal sealed class TrapSetupFinishAnswer : Answer<TrapSetupFinish>
{
    protected override Packet Reply(TrapSetupFinish request, AnswerContext context)
    {
        var trap = context.Player.TrapState;
        if (request.TrapInstanceId != SampleTrap.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (trap.Idle || trap.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        // Only the time left is priced: with the end 90 seconds away, gold is worked out for 90
        // seconds, whatever the job's full length. No price means a refusal.
        if (TroopJobs.Realm is not { } realm || BuildingJobRules.GoldForSeconds((trap.End - context.UtcNow).TotalSeconds, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = TroopJobs.Pay(context, default, gold);
        // The job is kept, not cleared, so its traps can still be collected; a second finish is
        // refused because the end is no longer ahead.
        trap.End = context.UtcNow;
        return TrapJobs.Reply(TrapJobs.Changed(context), [], points);
    }
}
