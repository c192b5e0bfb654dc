/*
 * Spends speed-up items on a trap set-up that is still running, with JobSpeedUp checking them for
 * the trap kind.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Speed-up items on the running trap set-up of the sender's own tower.</summary>
internal sealed class TrapSetupSpeedUpAnswer : Answer<TrapSetupSpeedUp>
{
    protected override Packet Reply(TrapSetupSpeedUp request, AnswerContext context)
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
        if (JobSpeedUp.Apply(context, request.StackableInstanceId, request.UseQuantity, AccelerationTargetType.Trap, trap.End, out var end) is { } refused)
        {
            return refused;
        }

        // If the items cover all the time left, this end is now and the traps can be collected.
        trap.End = end;
        // Called to note the trap record in the context, so its result is not used.
        TrapJobs.Changed(context);
        return context.ChangedRecords();
    }
}
