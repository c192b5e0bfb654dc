/*
 * Stops a set-up before its end, refunding half of the cost kept with the job.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling the running set-up: nothing is made and half of what it cost comes back.</summary>
internal sealed class TrapSetupCancellationAnswer : Answer<TrapSetupCancellation>
{
    protected override Packet Reply(TrapSetupCancellation request, AnswerContext context)
    {
        var trap = context.Player.TrapState;
        if (request.TrapInstanceId != SampleTrap.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // Once the end has come the set-up can only be collected, not refunded.
        if (trap.Idle || trap.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        // Paid belongs to the job, so it is read before Clear.
        var points = TroopJobs.RefundHalf(context, trap.Paid);
        trap.Clear();
        return TrapJobs.Reply(TrapJobs.Changed(context), [], points);
    }
}
